/*
 * Lets one struct type serve tweens of five transform vectors: the channel given at construction
 * picks the property that Get reads and Set writes. Both switches must map a channel to the same
 * property, or a tween would start from one vector and write another.
 */
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>One of a transform's vectors: position, rotation (degrees) or scale.</summary>
internal readonly struct TransformVectorAccessor(Transform transform, TransformChannel channel) : ITweenAccessor<Vector3>
{
    public Transform Transform => transform;

    public TransformChannel Channel => channel;

    public Vector3 Get() => channel switch
    {
        TransformChannel.Position => transform.Position,
        TransformChannel.LocalPosition => transform.LocalPosition,
        TransformChannel.EulerAngles => transform.EulerAngles,
        TransformChannel.LocalEulerAngles => transform.LocalEulerAngles,
        _ => transform.LocalScale,
    };

    public void Set(Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                transform.Position = value;
                break;
            case TransformChannel.LocalPosition:
                transform.LocalPosition = value;
                break;
            case TransformChannel.EulerAngles:
                transform.EulerAngles = value;
                break;
            case TransformChannel.LocalEulerAngles:
                transform.LocalEulerAngles = value;
                break;
            // LocalScale is the fallback here as in Get, so a channel added to the enum without
            // its own case would animate scale.
            default:
                transform.LocalScale = value;
                break;
        }
    }
}
