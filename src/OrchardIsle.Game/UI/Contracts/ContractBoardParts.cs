using System.Collections.Generic;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Contracts;

/// <summary>The built contract board and the controls its bot and tests reach for.</summary>
public sealed class ContractBoardParts
{
    public required ContractView View { get; init; }

    /// <summary>The board's entries, in board order.</summary>
    public required IReadOnlyList<ContractUI> Entries { get; init; }

    public required ContractDetailPanel Detail { get; init; }

    public required CustomUIButton CloseButton { get; init; }
}
