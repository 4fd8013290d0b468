namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>Which vector of a transform a tween animates.</summary>
internal enum TransformChannel
{
    Position = 0,
    LocalPosition,
    EulerAngles,
    LocalEulerAngles,
    LocalScale,
}
