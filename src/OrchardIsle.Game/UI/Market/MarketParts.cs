using System.Collections.Generic;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Market;

/// <summary>The built market, its research board and the closing screen, with the controls the
/// bot and the tests reach for.</summary>
public sealed class MarketParts
{
    public required MarketView View { get; init; }

    public required CustomUIButton BackButton { get; init; }

    public required CustomUIButton ResearchBoard { get; init; }

    public required CustomUIButton ContractBoard { get; init; }

    public required ResearchView Research { get; init; }

    public required CustomUIButton ResearchCloseButton { get; init; }

    /// <summary>One slot per research item, in the table's order.</summary>
    public required IReadOnlyList<ResearchSlot> Slots { get; init; }

    public required ThankYouView ThankYou { get; init; }

    public required CustomUIButton KeepFarmingButton { get; init; }
}
