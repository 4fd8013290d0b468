using System;
using System.Globalization;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// One goal of the objectives tab. When it first becomes active, and on every change of a
/// quantity that goals measure, it reads its quantity from the player's data and completes once
/// the quantity reaches the target; a completed goal never changes again. Until then it reads
/// "description (current/target)"; completed, the description alone, in the completed colour.
/// </summary>
public sealed class ObjectiveTracker : Component
{
    private readonly Action updateObjective;
    private UserData? subscribedData;

    public ObjectiveTracker() => updateObjective = UpdateObjective;

    public ObjectiveData data = new();

    public TextElement? descriptionText;

    /// <summary>Shown while the goal is open.</summary>
    public SceneObject? activeRoot;

    /// <summary>Shown once the goal is met.</summary>
    public SceneObject? completedRoot;

    /// <summary>Images tinted with the text: the active colour while open, the completed one after.</summary>
    public Image[] bg = [];

    public Color activeColor = Color.White;
    public Color completedColor = Color.White;

    public bool hasCompleted;

    /// <summary>Raised once, when the goal is met.</summary>
    public event Action? OnObjectiveCompletedEvent;

    /// <summary>The measured quantity as it stands now.</summary>
    public int CurrentValue => ValueOf(data.type, GameManager.Instance.userData);

    /// <summary>The quantity a goal of <paramref name="type"/> measures in <paramref name="userData"/>.</summary>
    public static int ValueOf(ObjectiveType type, UserData userData) => type switch
    {
        ObjectiveType.Reputation => userData.Level,
        ObjectiveType.Orchard => userData.CurrentOrchardLevel,
        ObjectiveType.Gold => (int)userData.GoldLeafAccumulated,
        ObjectiveType.Species => userData.SpeciesHarvested,
        ObjectiveType.CropHarvest => userData.TotalCropHarvested,
        _ => userData.unlockedTechniques.Count,
    };

    /// <summary>The description with the target written in for its "{0}".</summary>
    public string Description => string.Format(CultureInfo.CurrentCulture, data.description, Utility.MoneyToString(data.target));

    /// <summary>Completes the goal when its quantity has reached the target, and redraws it.</summary>
    public void UpdateObjective()
    {
        if (hasCompleted)
        {
            return;
        }

        var current = CurrentValue;
        if (current >= data.target)
        {
            CompleteObjective();
            return;
        }

        Redraw(current);
    }

    /// <summary>Marks the goal met, redraws it and tells the manager.</summary>
    public void CompleteObjective()
    {
        if (hasCompleted)
        {
            return;
        }

        hasCompleted = true;
        Redraw(data.target);
        OnObjectiveCompletedEvent?.Invoke();
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnUpdateObjectiveEvent += updateObjective;
        UpdateObjective();
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnUpdateObjectiveEvent -= updateObjective;
            subscribedData = null;
        }
    }

    private void Redraw(int current)
    {
        var color = hasCompleted ? completedColor : activeColor;
        if (descriptionText is not null)
        {
            descriptionText.Text = hasCompleted ? Description : ProgressText(current);
            descriptionText.Color = color;
        }

        for (var i = 0; i < bg.Length; i++)
        {
            bg[i].Color = color;
        }

        activeRoot?.SetActive(!hasCompleted);
        completedRoot?.SetActive(hasCompleted);
    }

    /// <summary>"description (current/target)"; a current value of 0 or less in plain digits.</summary>
    private string ProgressText(int current)
    {
        var value = current > 0 ? Utility.MoneyToString(current) : current.ToString(CultureInfo.InvariantCulture);
        return $"{Description} ({value}/{Utility.MoneyToString(data.target)})";
    }
}
