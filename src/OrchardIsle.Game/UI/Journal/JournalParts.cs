using System.Collections.Generic;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Tabs;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Journal;

/// <summary>The built journal and the controls its bot and tests reach for.</summary>
public sealed class JournalParts
{
    public required JournalView View { get; init; }

    public required CustomTabMenu Tabs { get; init; }

    /// <summary>The tabs' buttons in tab order: techniques, logistics, reputation, objectives.</summary>
    public required IReadOnlyList<JournalTabButton> TabButtons { get; init; }

    public required CustomUIButton CloseButton { get; init; }

    public required TechniqueTabPage Techniques { get; init; }

    public required LogisticsTabPage Logistics { get; init; }

    public required IReadOnlyList<LogisticsUI> Tracks { get; init; }

    public required OrchardUpgradePanel UpgradePanel { get; init; }

    public required ReputationPanel Reputation { get; init; }

    public required ObjectiveTabPage Objectives { get; init; }

    /// <summary>Records every harvest and shows the what's-next button once all objectives are met.</summary>
    public required ObjectiveManager ObjectiveManager { get; init; }
}
