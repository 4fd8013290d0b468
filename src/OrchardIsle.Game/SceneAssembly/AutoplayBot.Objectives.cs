using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Journal;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot glances at the objectives now and then: on a journal visit in the first cycle and in
/// every third one after, before closing the journal, it opens the objectives tab with its ribbon
/// and rests there a moment.
/// </summary>
public sealed partial class AutoplayBot
{
    private const int ObjectivesEveryCycles = 3;
    private const int ObjectivesLookFrames = 40;

    /// <summary>How often the bot opened the objectives tab.</summary>
    public int ObjectiveVisits { get; private set; }

    private static bool WantsObjectives() => CycleSystem.Instance.currentCycle % ObjectivesEveryCycles == 1;

    // One press, then the close: a press lost in a flow is not retried, so the visit always ends.
    private void LookAtObjectives(JournalParts journal)
    {
        journalStep = JournalStep.Close;
        var tabs = journal.Tabs.tabs;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].tabPage == journal.Objectives && !tabs[i].isOpen)
            {
                Press(journal.TabButtons[i], ObjectivesLookFrames);
                ObjectiveVisits++;
                return;
            }
        }
    }
}
