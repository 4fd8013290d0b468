using System;

namespace OrchardIsle.Game.Crops;

/// <summary>What the crop manager and the growth wheels keep on each crop, so finding a crop's place
/// or a free wheel needs no lookup table or walk.</summary>
public partial class Crop
{
    private static int madeSoFar;

    /// <summary>A number of its own, handed out as the crop is made: what sets of crops hash by,
    /// which is cheaper than the runtime's per-object hash on a fresh object.</summary>
    internal readonly int serial = ++madeSoFar;

    /// <summary>The crop's place in the planting order of its manager, counted from 1; 0 while unlisted.</summary>
    internal long plantingOrder;

    /// <summary>The manager that lists the crop, or null.</summary>
    internal CropManager? plantedWith;

    /// <summary>Raised when the crop is gone, however it went: its object destroyed, or the crop put
    /// aside to be planted again.</summary>
    internal event Action? Gone;

    /// <summary>The column (x, y) the crop was listed under, or null when it had no root tile.</summary>
    internal (int X, int Y)? listedColumn;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Gone?.Invoke();
    }
}
