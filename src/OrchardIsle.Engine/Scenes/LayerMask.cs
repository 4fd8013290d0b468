using System;

namespace OrchardIsle.Engine.Scenes;

/// <summary>A set of layers (bit i for layer i) that casts and cameras filter objects by.</summary>
public readonly record struct LayerMask(int Bits)
{
    /// <summary>The highest layer number.</summary>
    public const int MaximumLayer = 31;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static LayerMask Of(int layer) => new(Bit(layer));

    public LayerMask With(int layer) => new(Bits | Bit(layer));

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    // Shifts wrap around at 32, so an unchecked layer 32 would silently mean layer 0.
    private static int Bit(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, MaximumLayer);
        return 1 << layer;
    }
}
