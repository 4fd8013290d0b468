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

    // Every wheel before this index was in use when last looked at and has neither let go nor lost
    // its crop since: the walk for a free wheel starts here, not at the first wheel.
    private int searchFrom;

    /// <summary>Binds a free growth wheel, or a new one, to <paramref name="crop"/>.</summary>
    public void BindProgressWheel(Crop crop)
    {
        for (var i = searchFrom; i < progressWheelList.Count; i++)
        {
            if (progressWheelList[i].IsAvailable)
            {
                searchFrom = i + 1;
                progressWheelList[i].Bind(crop);
                return;
            }
        }

        searchFrom = progressWheelList.Count;
        if (displayPrefab is null)
        {
            return;
        }

        var made = displayPrefab.Instantiate<CropIndicator>(Scene, Transform);
        made.PoolIndex = progressWheelList.Count;
        progressWheelList.Add(made);
        searchFrom = progressWheelList.Count;
        made.Bind(crop);
    }

    /// <summary>A wheel may be free again (it let go of its crop, or its crop is gone):
    /// the next walk for a free wheel looks at it again.</summary>
    internal void OnWheelMayBeFree(CropIndicator wheel)
    {
        if (wheel.PoolIndex >= 0 && wheel.PoolIndex < searchFrom)
        {
            searchFrom = wheel.PoolIndex;
        }
    }
}
