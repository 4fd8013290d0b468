using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The technique study queue. One technique is studied at a time; it counts down one step at every
/// cycle end for its study time (the technique table's <c>unlockPrice</c>, in cycles) and is then
/// mastered: removed from the queue and added to the player's techniques. Studying costs nothing.
/// </summary>
public sealed class TechniqueManager : Singleton<TechniqueManager>
{
    /// <summary>The notice shown when a study ends.</summary>
    public const string MasteredNotice = "Mastered New Technique";

    /// <summary>The learning queue, oldest first; holds at most one entry in practice.</summary>
    public readonly List<TechniqueProgressionData> data = [];

    /// <summary>Entries that a study step has finished; reused so a cycle end allocates nothing.</summary>
    private readonly List<TechniqueProgressionData> mastered = [];

    private readonly Action<EndCycleGA> studyAtCycleEnd;

    public TechniqueManager() => studyAtCycleEnd = StudyAtCycleEnd;

    /// <summary>Raised after every change of the queue: an added entry, a refused one, and every study step.</summary>
    public event Action? OnUpdateProgression;

    /// <summary>Raised with <see cref="MasteredNotice"/> when a study step masters at least one
    /// technique, before the techniques are added; the interface shows it as a pop-up.</summary>
    public event Action<string>? OnMasteredNotice;

    /// <summary>True when nothing is being studied.</summary>
    public bool CanLearnNewTechnique => data.Count == 0;

    /// <summary>Starts studying <paramref name="technique"/> when nothing else is studied; otherwise
    /// adds nothing. Raises <see cref="OnUpdateProgression"/> either way.</summary>
    public void AddTechniqueToLearningQueue(TechniqueType technique)
    {
        if (CanLearnNewTechnique)
        {
            var studyCycles = ConfigManager.Instance.techniqueConfig.GetConfig(technique).unlockPrice;
            data.Add(new TechniqueProgressionData { techniqueType = technique, remainingCycle = studyCycles });
        }

        OnUpdateProgression?.Invoke();
    }

    /// <summary>Replaces the study queue with a saved run's and tells the journal.</summary>
    public void RestoreStudies(IReadOnlyList<TechniqueProgressionData> studies)
    {
        ArgumentNullException.ThrowIfNull(studies);
        data.Clear();
        data.AddRange(studies);
        OnUpdateProgression?.Invoke();
    }

    /// <summary>True while <paramref name="technique"/> is in the queue.</summary>
    public bool IsLearning(TechniqueType technique) => Find(technique) is not null;

    /// <summary>Cycle ends left for <paramref name="technique"/>; -1 when it is not being studied.</summary>
    public int GetRemainingCycle(TechniqueType technique) => Find(technique)?.remainingCycle ?? -1;

    /// <summary>One study step: every entry counts down one cycle; those at 0 or below are mastered,
    /// after <see cref="OnMasteredNotice"/>, in queue order. Raises <see cref="OnUpdateProgression"/> last.</summary>
    public void OnEndCycle()
    {
        mastered.Clear();
        foreach (var entry in data)
        {
            entry.remainingCycle--;
            if (entry.remainingCycle <= 0)
            {
                mastered.Add(entry);
            }
        }

        if (mastered.Count > 0)
        {
            OnMasteredNotice?.Invoke(MasteredNotice);
        }

        var userData = GameManager.Instance.userData;
        foreach (var entry in mastered)
        {
            // Out of the queue first, so listeners of the unlock see nothing being studied.
            data.Remove(entry);
            userData.UnlockTechnique(entry.techniqueType);
        }

        mastered.Clear();
        OnUpdateProgression?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ActionSystem.UnsubscribeReaction(studyAtCycleEnd, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(studyAtCycleEnd, ReactionTiming.Post);
    }

    protected override void OnDestroyed() => ActionSystem.UnsubscribeReaction(studyAtCycleEnd, ReactionTiming.Post);

    private void StudyAtCycleEnd(EndCycleGA endCycle) => OnEndCycle();

    private TechniqueProgressionData? Find(TechniqueType technique)
    {
        foreach (var entry in data)
        {
            if (entry.techniqueType == technique)
            {
                return entry;
            }
        }

        return null;
    }
}
