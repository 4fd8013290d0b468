namespace OrchardIsle.Game.Art;

/// <summary>The names of the contract board's painted sprites.</summary>
public static class ContractSpriteNames
{
    /// <summary>The cork board in its wooden frame, nine-sliced.</summary>
    public const string Board = "contract_board";

    /// <summary>A pinned paper note, pale for tinting, nine-sliced.</summary>
    public const string Note = "contract_note";

    /// <summary>A red pushpin.</summary>
    public const string Pin = "contract_pin";
}
