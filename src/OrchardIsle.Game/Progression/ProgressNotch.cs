using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Progression;

/// <summary>One purchasable level of a logistics track: lit while the level is owned, marked
/// locked while the orchard is too low to buy it.</summary>
public sealed class ProgressNotch : Component
{
    /// <summary>Shown while the level is owned.</summary>
    public SceneObject? activeRoot;

    /// <summary>Tinted by the track's gradient at this level.</summary>
    public Image? activeColor;

    /// <summary>Shown while the orchard level is below the level's requirement.</summary>
    public SceneObject? lockedRoot;

    /// <summary>The level row the notch stands for.</summary>
    public LogisticsConfigLevelData? data;

    /// <summary>Marks the notch locked or open for the current orchard level.</summary>
    public void UpdateUI()
    {
        var locked = data is not null && GameManager.Instance.userData.CurrentOrchardLevel < data.orchardLevelRequirement;
        lockedRoot?.SetActive(locked);
        activeRoot?.SetActive(!locked);
    }

    public void SetActive(bool flag) => activeRoot?.SetActive(flag);
}
