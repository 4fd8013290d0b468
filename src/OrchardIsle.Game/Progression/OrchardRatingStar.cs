using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Progression;

/// <summary>One star of the orchard's rating: lit from the orchard level <see cref="index"/> on,
/// with a burst as it lights. A star that first shows after upgrades were made starts lit as it
/// should be.</summary>
public sealed class OrchardRatingStar : Component
{
    private readonly Action onUpgrade;
    private UserData? subscribedData;

    public OrchardRatingStar() => onUpgrade = OnUpgradeOrchard;

    public SceneObject? inactiveRoot;
    public SceneObject? activeRoot;

    /// <summary>The burst as the star lights: a pop of its lit face.</summary>
    public Transform? upgradeFX;

    /// <summary>The orchard level that lights this star.</summary>
    public int index;

    public void OnUpgradeOrchard()
    {
        var level = GameManager.Instance.userData.CurrentOrchardLevel;
        if (index == level)
        {
            PlayUpgradeEffect();
        }

        ShowLevel(level);
    }

    public void PlayUpgradeEffect()
    {
        if (upgradeFX is null)
        {
            return;
        }

        upgradeFX.KillTweens(complete: true);
        upgradeFX.LocalScale = System.Numerics.Vector3.One;
        upgradeFX.PunchLocalScale(new System.Numerics.Vector3(0.6f), 0.5f, vibrato: 4).SetRealTime().SetLink(SceneObject);
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnUpgradeOrchardEvent += onUpgrade;
        if (subscribedData.CurrentOrchardLevel > 0)
        {
            ShowLevel(subscribedData.CurrentOrchardLevel);
        }
    }

    private void ShowLevel(int level)
    {
        inactiveRoot?.SetActive(level < index);
        activeRoot?.SetActive(level >= index);
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnUpgradeOrchardEvent -= onUpgrade;
        }
    }
}
