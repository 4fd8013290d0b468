using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Where the hand sits on its canvas (canvas units of the 1920 by 1080 reference layout, y down):
/// the curve the cards fan along and the points cards fly from and to. This is scene layout, the
/// hand scene's counterpart of points placed in an editor.
/// </summary>
public static class HandLayout
{
    /// <summary>Canvas units in one hand unit, the unit the drag thresholds and speeds are tuned in.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>A card's size on the canvas.</summary>
    public static readonly Vector2 CardSize = new(140f, 196f);

    /// <summary>The hand's gentle arc: low at both ends, highest in the middle of the screen, wide
    /// enough that neighbouring cards leave each other's titles readable.</summary>
    public static readonly SplineKnot[] CurveKnots =
    [
        new(new Vector3(290f, 985f, 0f), Vector3.Zero, new Vector3(420f, -80f, 0f)),
        new(new Vector3(1630f, 985f, 0f), new Vector3(-420f, -80f, 0f), Vector3.Zero),
    ];

    /// <summary>New cards rise from the deck below the left of the hand.</summary>
    public static readonly Vector3 SpawnPoint = new(260f, 1180f, 0f);

    /// <summary>Discarded cards sink below the right of the hand.</summary>
    public static readonly Vector3 DiscardPoint = new(1700f, 1180f, 0f);

    /// <summary>A skill card in use flies here, above the hand's middle.</summary>
    public static readonly Vector3 TriggerPoint = new(960f, 640f, 0f);

    /// <summary>A placeable card waits here, right of the island and above the end-cycle button,
    /// while its object is placed.</summary>
    public static readonly Vector3 PlacementPoint = new(1730f, 560f, 0f);
}
