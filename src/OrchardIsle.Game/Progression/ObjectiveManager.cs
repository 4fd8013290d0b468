using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// Keeps the objectives: it records every harvest in the player's harvest statistics (the one
/// place that does), and shows the hold button once every objective is met; a completed hold
/// opens the thank-you view. It must live on an object that stays active for the whole scene,
/// since harvests count whether or not the journal was ever opened.
/// </summary>
public sealed class ObjectiveManager : Component
{
    private readonly Action<HarvestGA> onHarvestCrop;
    private readonly Action checkObjective;
    private readonly Action whatsNext;
    private ObjectiveTracker[] wiredTrackers = [];
    private HoldUIButton? wiredButton;

    public ObjectiveManager()
    {
        onHarvestCrop = OnHarvestCrop;
        checkObjective = CheckObjective;
        whatsNext = OnButtonWhatsNextClicked;
    }

    public ObjectiveTracker[] trackers = [];

    /// <summary>Shown exactly while every objective is met.</summary>
    public HoldUIButton? completeAllObjectiveButton;

    /// <summary>True when every tracker is complete (also when there is none).</summary>
    public bool AllCompleted
    {
        get
        {
            for (var i = 0; i < trackers.Length; i++)
            {
                if (!trackers[i].hasCompleted)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Counts the harvested crop in the player's harvest statistics.</summary>
    public void OnHarvestCrop(HarvestGA action)
    {
        ArgumentNullException.ThrowIfNull(action);
        GameManager.Instance.userData.TrackHarvest(action.harvestedCrop.cardType);
    }

    /// <summary>Shows the hold button exactly when every objective is met.</summary>
    public void CheckObjective() => completeAllObjectiveButton?.SceneObject.SetActive(AllCompleted);

    /// <summary>Run when the hold completes: the thank-you view opens with its intro.</summary>
    public void OnButtonWhatsNextClicked() => ViewManager.Instance?.thankYouView?.Open(true);

    protected override void OnStart()
    {
        wiredButton = completeAllObjectiveButton;
        if (wiredButton is not null)
        {
            wiredButton.onClicked -= whatsNext;
            wiredButton.onClicked += whatsNext;
        }

        ActionSystem.UnsubscribeReaction(onHarvestCrop, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(onHarvestCrop, ReactionTiming.Post);
        wiredTrackers = trackers;
        for (var i = 0; i < wiredTrackers.Length; i++)
        {
            wiredTrackers[i].OnObjectiveCompletedEvent += checkObjective;
        }

        CheckObjective();
    }

    // The harvest subscription lives in the pipeline's static maps, which outlive this
    // component: left there, a later harvest would still be counted by a manager that is gone.
    protected override void OnDestroyed()
    {
        ActionSystem.UnsubscribeReaction(onHarvestCrop, ReactionTiming.Post);
        if (wiredButton is not null)
        {
            wiredButton.onClicked -= whatsNext;
            wiredButton = null;
        }

        for (var i = 0; i < wiredTrackers.Length; i++)
        {
            wiredTrackers[i].OnObjectiveCompletedEvent -= checkObjective;
        }

        wiredTrackers = [];
    }
}
