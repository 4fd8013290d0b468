using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>The growth wheels over growing crops, pooled: a free wheel is reused, else a new one is
/// made from <see cref="displayPrefab"/> as a child of the manager. The pool never shrinks.</summary>
public sealed class CropIndicatorManager : Singleton<CropIndicatorManager>
{
    /// <summary>The wheel template; its root carries a <see cref="CropIndicator"/>.</summary>
    public Template? displayPrefab;

    /// <summary>Every wheel made so far.</summary>
    public readonly List<CropIndicator> progressWheelList = [];

    /// <summary>Binds a free growth wheel, or a new one, to <paramref name="crop"/>.</summary>
    public void BindProgressWheel(Crop crop)
    {
        for (var i = 0; i < progressWheelList.Count; i++)
        {
            if (progressWheelList[i].IsAvailable)
            {
                progressWheelList[i].Bind(crop);
                return;
            }
        }

        if (displayPrefab is null)
        {
            return;
        }

        var wheel = displayPrefab.Instantiate<CropIndicator>(Scene, Transform);
        progressWheelList.Add(wheel);
        wheel.Bind(crop);
    }
}
