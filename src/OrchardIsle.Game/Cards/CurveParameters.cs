using System.Numerics;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Authored shaping of a card's fan in the hand: curves keyed by the card's place in the hand
/// (time, value), and how strongly each applies. The hand's layout curve places and turns the
/// cards today; these stay with the visuals for looks that read them.
/// </summary>
public sealed class CurveParameters
{
#pragma warning disable IDE1006 // plain authored data, read under its authored names
    public Vector2[] positioning = [];
    public float positioningInfluence = 0.1f;
    public Vector2[] rotation = [];

    /// <summary>Scales the fan rotation of a card in hand.</summary>
    public float rotationInfluence = 10f;
#pragma warning restore IDE1006
}
