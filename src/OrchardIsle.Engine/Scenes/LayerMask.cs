namespace OrchardIsle.Engine.Scenes;

/// <summary>A set of layers (bit i for layer i) that casts and cameras filter objects by.</summary>
public readonly record struct LayerMask(int Bits)
{
    /// <summary>The highest layer number.</summary>
    public const int MaximumLayer = 31;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static LayerMask Of(int layer) => new(1 << layer);

    public LayerMask With(int layer) => new(Bits | (1 << layer));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
