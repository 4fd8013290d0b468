using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Journal;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot in the journal, as a sensible player: at most once a cycle, when the journal has
/// something to offer, it opens it with the HUD button, studies the first technique it can,
/// upgrades the orchard while the gold leaf allows, spends its logistics points (supply and
/// stamina first), and closes the journal with its close button — one click a step.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>After supply and stamina, which go up together (see <see cref="AffordableTrack"/>).</summary>
    private static readonly LogisticsType[] SpendingOrder =
    [
        LogisticsType.SoilQuality,
        LogisticsType.Biodiversity,
        LogisticsType.CardRarity,
    ];

    private JournalStep journalStep;
    private int lastJournalCycle = -1;

    private enum JournalStep
    {
        None,
        Study,
        Upgrade,
        Spend,
        Objectives,
        Close,
    }

    /// <summary>Journal visits, techniques chosen, orchard upgrades and logistics levels bought.</summary>
    public int JournalVisits { get; private set; }

    public int Studies { get; private set; }

    public int OrchardUpgrades { get; private set; }

    public int LogisticsBought { get; private set; }

    private bool TryWorkJournal()
    {
        if (parts!.Journal is not { } journal || parts.JournalButton is not { } button)
        {
            return false;
        }

        switch (journalStep)
        {
            case JournalStep.None:
                // A journal left open (a press that opened it late, or a close that was lost)
                // would take every press of the island's play: it is closed first.
                if (journal.View.IsOpen && !journal.View.IsClosing)
                {
                    Press(journal.CloseButton, 30);
                    return true;
                }

                var cycle = CycleSystem.Instance.currentCycle;
                if (cycle == lastJournalCycle || !HasWork(journal))
                {
                    return false;
                }

                lastJournalCycle = cycle;
                JournalVisits++;
                Press(button, 30);
                journalStep = JournalStep.Study;
                return true;
            case JournalStep.Study:
                Study(journal);
                return true;
            case JournalStep.Upgrade:
                Upgrade(journal);
                return true;
            case JournalStep.Spend:
                Spend(journal);
                return true;
            case JournalStep.Objectives:
                LookAtObjectives(journal);
                return true;
            default:
                Press(journal.CloseButton, 30);
                journalStep = JournalStep.None;
                return true;
        }
    }

    private static bool HasWork(JournalParts journal) =>
        LearnableEntry(journal) is not null || CanUpgrade(journal.UpgradePanel) || AffordableTrack(journal) is not null;

    private void Study(JournalParts journal)
    {
        if (!journal.View.IsOpen)
        {
            // The journal did not open (a press lost in a flow): try again next cycle.
            journalStep = JournalStep.None;
            return;
        }

        if (!journal.Tabs.tabs[0].isOpen)
        {
            Press(journal.TabButtons[0], 20);
            return;
        }

        var pages = journal.Techniques;
        if (LearnableEntry(journal) is not { } entry)
        {
            journalStep = JournalStep.Upgrade;
            return;
        }

        var page = PageOf(pages, entry);
        if (page != pages.currentPageIndex)
        {
            Press(page > pages.currentPageIndex ? pages.nextPageButton! : pages.previousPageButton!, 15);
            return;
        }

        Press(entry.learnButton!, 20);
        Studies++;
        journalStep = JournalStep.Upgrade;
    }

    private void Upgrade(JournalParts journal)
    {
        if (!journal.Tabs.tabs[1].isOpen)
        {
            Press(journal.TabButtons[1], 20);
            return;
        }

        var panel = journal.UpgradePanel;
        if (!CanUpgrade(panel))
        {
            journalStep = JournalStep.Spend;
            return;
        }

        if (!panel.IsShown)
        {
            Press(journal.Logistics.upgradeButton!, 30);
            return;
        }

        // Held well past the hold time, then let go.
        var at = ScreenOf(panel.expandButton!);
        gesture.Hold(at, false, 2);
        gesture.Hold(at, true, 20 + (int)(panel.expandButton!.holdDuration * 60f));
        gesture.Hold(at, false, 2);
        OrchardUpgrades++;
        idleFrames = 40;
    }

    private void Spend(JournalParts journal)
    {
        if (AffordableTrack(journal) is { } track)
        {
            Press(track.increaseButton!, 10);
            LogisticsBought++;
            return;
        }

        journalStep = WantsObjectives() ? JournalStep.Objectives : JournalStep.Close;
    }

    private static TechniqueUI? LearnableEntry(JournalParts journal)
    {
        if (!TechniqueManager.TryGetInstance(out var manager) || !manager.CanLearnNewTechnique)
        {
            return null;
        }

        var level = GameManager.Instance.userData.Level;
        foreach (var entry in journal.Techniques.entries)
        {
            if (!entry.HasMasteredTechnique && level >= entry.data.requiredLevel)
            {
                return entry;
            }
        }

        return null;
    }

    private static bool CanUpgrade(OrchardUpgradePanel panel) =>
        !panel.IsMaxed && GameManager.Instance.userData.GoldLeaf >= panel.UpgradePrice;

    /// <summary>The track the next logistics point goes to. Supply and stamina first and side by
    /// side, the lower of the two first (supply on a tie), since more cards need more stamina to be
    /// played; then the others in <see cref="SpendingOrder"/>.</summary>
    private static LogisticsUI? AffordableTrack(JournalParts journal)
    {
        var userData = GameManager.Instance.userData;
        var staminaFirst = userData.EnergyLevel < userData.DeliveryVolumeLevel;
        var track = Affordable(journal, staminaFirst ? LogisticsType.Stamina : LogisticsType.Supply)
            ?? Affordable(journal, staminaFirst ? LogisticsType.Supply : LogisticsType.Stamina);
        foreach (var type in SpendingOrder)
        {
            track ??= Affordable(journal, type);
        }

        return track;
    }

    private static LogisticsUI? Affordable(JournalParts journal, LogisticsType type)
    {
        var points = GameManager.Instance.userData.LogisticsPoint;
        foreach (var track in journal.Tracks)
        {
            if (track.type == type && !track.IsMaxed && points >= track.IncreasePrice)
            {
                return track;
            }
        }

        return null;
    }

    private static int PageOf(TechniqueTabPage pages, TechniqueUI entry)
    {
        for (var i = 0; i < pages.pages.Count; i++)
        {
            for (var at = entry.Transform.Parent; at is not null; at = at.Parent)
            {
                if (at == pages.pages[i].Transform)
                {
                    return i;
                }
            }
        }

        return pages.currentPageIndex;
    }

    private void Press(Component control, int waitFrames)
    {
        ClickAt(ScreenOf(control));
        idleFrames = waitFrames;
    }

    private static System.Numerics.Vector2 ScreenOf(Component control) =>
        MainSceneParts.CenterOnScreen(control.SceneObject.GetComponent<RectTransform>()!);
}
