using System.Collections.Generic;

namespace OrchardIsle.Game.Crops;

/// <summary>Compares crops as themselves and hashes them by their serial number.</summary>
internal sealed class CropBySerial : IEqualityComparer<Crop>
{
    public static readonly CropBySerial Instance = new();

    public bool Equals(Crop? x, Crop? y) => ReferenceEquals(x, y);

    public int GetHashCode(Crop obj) => obj.serial;
}
