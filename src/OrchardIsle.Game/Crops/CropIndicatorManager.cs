using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>The growth wheels over growing crops, pooled.</summary>
/// <remarks>This form only takes the request; the wheels are being written.</remarks>
public sealed class CropIndicatorManager : Singleton<CropIndicatorManager>
{
    /// <summary>Binds a free growth wheel, or a new one, to <paramref name="crop"/>.</summary>
    public void BindProgressWheel(Crop crop)
    {
    }
}
