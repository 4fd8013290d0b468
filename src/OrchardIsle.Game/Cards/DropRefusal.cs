namespace OrchardIsle.Game.Cards;

/// <summary>Why a card let go of over a target was not played there.</summary>
public enum DropRefusal
{
    /// <summary>Something already stands on the tile (or on a tile of the object's footprint).</summary>
    Occupied,

    /// <summary>The stamina does not cover the action the drop asked for.</summary>
    NotEnoughStamina,
}
