using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening.Accessors;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each tween has the transform as its
/// target and is killed when the transform's object is destroyed. Tweens already running on the
/// same value keep running; the one made later is applied later each frame, so it wins while
/// both run. Call <see cref="KillTweens"/> first when the old ones should stop.
/// </summary>
public static partial class TransformTweenExtensions
{
    /// <summary>Moves to <paramref name="to"/> in world space over <paramref name="seconds"/>.</summary>
    public static Tweener TweenPosition(this Transform transform, Vector3 to, float seconds) =>
        Vector(transform, TransformChannel.Position, to, seconds);

    /// <summary>Moves along world x only; y and z stay free for other tweens.</summary>
    public static Tweener TweenPositionX(this Transform transform, float to, float seconds) =>
        Axis(transform, TransformChannel.Position, 0, to, seconds);

    public static Tweener TweenPositionY(this Transform transform, float to, float seconds) =>
        Axis(transform, TransformChannel.Position, 1, to, seconds);

    public static Tweener TweenPositionZ(this Transform transform, float to, float seconds) =>
        Axis(transform, TransformChannel.Position, 2, to, seconds);

    /// <summary>Moves to <paramref name="to"/> in the parent's space over <paramref name="seconds"/>.</summary>
    public static Tweener TweenLocalPosition(this Transform transform, Vector3 to, float seconds) =>
        Vector(transform, TransformChannel.LocalPosition, to, seconds);

    public static Tweener TweenLocalPositionX(this Transform transform, float to, float seconds) =>
        Axis(transform, TransformChannel.LocalPosition, 0, to, seconds);

    public static Tweener TweenLocalPositionY(this Transform transform, float to, float seconds) =>
        Axis(transform, TransformChannel.LocalPosition, 1, to, seconds);

    public static Tweener TweenLocalPositionZ(this Transform transform, float to, float seconds) =>
        Axis(transform, TransformChannel.LocalPosition, 2, to, seconds);

    /// <summary>Turns to the world Euler angles <paramref name="degrees"/>. Angles are tweened as
    /// plain numbers: from 350 to 10 turns back through 180; give 370 to turn forward by 20.</summary>
    public static Tweener TweenEulerAngles(this Transform transform, Vector3 degrees, float seconds) =>
        Vector(transform, TransformChannel.EulerAngles, degrees, seconds);

    /// <summary>Turns to the local Euler angles <paramref name="degrees"/>, tweened as plain numbers.</summary>
    public static Tweener TweenLocalEulerAngles(this Transform transform, Vector3 degrees, float seconds) =>
        Vector(transform, TransformChannel.LocalEulerAngles, degrees, seconds);

    /// <summary>As <see cref="TweenPosition(Transform, Vector3, float)"/>, playing
    /// <paramref name="earlier"/> again instead of making a new tween when it is a position tween
    /// of <paramref name="transform"/> that has finished or been killed and left its manager.</summary>
    public static Tweener TweenPosition(this Transform transform, Vector3 to, float seconds, Tweener? earlier) =>
        Vector(transform, TransformChannel.Position, to, seconds, earlier);

    /// <summary>As <see cref="TweenLocalEulerAngles(Transform, Vector3, float)"/>, playing
    /// <paramref name="earlier"/> again under the same terms as the position tween above.</summary>
    public static Tweener TweenLocalEulerAngles(this Transform transform, Vector3 degrees, float seconds, Tweener? earlier) =>
        Vector(transform, TransformChannel.LocalEulerAngles, degrees, seconds, earlier);

    public static Tweener TweenLocalScale(this Transform transform, Vector3 to, float seconds) =>
        Vector(transform, TransformChannel.LocalScale, to, seconds);

    /// <summary>Scales to <paramref name="to"/> on every axis.</summary>
    public static Tweener TweenLocalScale(this Transform transform, float to, float seconds) =>
        Vector(transform, TransformChannel.LocalScale, new Vector3(to), seconds);

    /// <summary>Kills the tweens whose target is this transform, as <see cref="Tween.Kill"/> does.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        ManagerOf(transform).Kill(transform, complete);

    /// <summary>Completes the tweens whose target is this transform, as <see cref="Tween.Complete"/> does.</summary>
    public static int CompleteTweens(this Transform transform, bool withCallbacks = false) =>
        ManagerOf(transform).Complete(transform, withCallbacks);

    private static ValueTweener<Vector3, TransformVectorAccessor, TweenValueMath> Vector(
        Transform transform, TransformChannel channel, Vector3 to, float seconds) =>
        new(ManagerOf(transform), new TransformVectorAccessor(transform, channel), to, seconds, transform, transform.SceneObject);

    private static ValueTweener<Vector3, TransformVectorAccessor, TweenValueMath> Vector(
        Transform transform, TransformChannel channel, Vector3 to, float seconds, Tweener? earlier)
    {
        if (earlier is ValueTweener<Vector3, TransformVectorAccessor, TweenValueMath> { IsSpent: true } spent
            && spent.Target == transform
            && spent.Accessor.Transform == transform
            && spent.Accessor.Channel == channel)
        {
            return spent.Replay(to, seconds);
        }

        return Vector(transform, channel, to, seconds);
    }

    private static ValueTweener<float, TransformAxisAccessor, TweenValueMath> Axis(
        Transform transform, TransformChannel channel, int axis, float to, float seconds) =>
        new(
            ManagerOf(transform),
            new TransformAxisAccessor(new TransformVectorAccessor(transform, channel), axis),
            to,
            seconds,
            transform,
            transform.SceneObject);

    private static TweenManager ManagerOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.SceneObject.Scene.Tweens;
    }
}
