using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>Global constants of the game's rules and interface (not content: content lives in the tables).</summary>
public static class GameDefine
{
    /// <summary>Seconds after a card is released during which pointer-enter on a card is ignored.</summary>
    public const float RELEASE_TIME_THRESHOLD = 0.05f;

    /// <summary>Price text when the player can afford it.</summary>
    public static readonly Color BROWN = Color.FromBytes(125, 109, 94);

    /// <summary>Price text when the player cannot afford it.</summary>
    public static readonly Color PALE_RED = Color.FromBytes(255, 112, 102);
}
