using System.Numerics;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>An offset from a start value over progress 0..1, zero at both ends.</summary>
internal interface IOffsetCurve
{
    Vector3 Offset(float progress);
}
