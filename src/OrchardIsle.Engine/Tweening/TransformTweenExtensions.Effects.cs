using System.Numerics;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening.Accessors;

namespace OrchardIsle.Engine.Tweening;

/// <summary>Punches and shakes: short moves around the value the transform has when the effect
/// starts, ending exactly on that value. They have no ease.</summary>
public static partial class TransformTweenExtensions
{
    /// <summary>Swings out by <paramref name="punch"/> and back and forth across the start,
    /// dying away over <paramref name="seconds"/>. <paramref name="vibrato"/> is the number of
    /// swings, each side counting once; <paramref name="elasticity"/> (0..1) is how far the
    /// swings past the start go compared with those towards the punch.</summary>
    public static Tween PunchLocalPosition(this Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalPosition, punch, seconds, vibrato, elasticity);

    /// <summary>A punch of the local rotation, <paramref name="punch"/> in degrees; see
    /// <see cref="PunchLocalPosition"/>.</summary>
    public static Tween PunchLocalEulerAngles(this Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalEulerAngles, punch, seconds, vibrato, elasticity);

    /// <summary>A punch of the local scale; see <see cref="PunchLocalPosition"/>.</summary>
    public static Tween PunchLocalScale(this Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalScale, punch, seconds, vibrato, elasticity);

    /// <summary>Shakes within <paramref name="strength"/> on each axis, weakening over
    /// <paramref name="seconds"/>. <paramref name="vibrato"/> is the number of random offsets
    /// visited; <paramref name="randomness"/> (0..180 degrees) is how far each may stray from
    /// straight opposite the previous one. Drawn from <see cref="GameRandom"/> when called, so a
    /// seeded run shakes the same way.</summary>
    public static Tween ShakeLocalPosition(this Transform transform, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(transform, TransformChannel.LocalPosition, seconds, strength, vibrato, randomness);

    /// <summary>A shake of the local rotation, <paramref name="strength"/> in degrees; see
    /// <see cref="ShakeLocalPosition"/>.</summary>
    public static Tween ShakeLocalEulerAngles(this Transform transform, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(transform, TransformChannel.LocalEulerAngles, seconds, strength, vibrato, randomness);

    /// <summary>A shake of the local scale; see <see cref="ShakeLocalPosition"/>.</summary>
    public static Tween ShakeLocalScale(this Transform transform, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(transform, TransformChannel.LocalScale, seconds, strength, vibrato, randomness);

    private static OffsetTween<TransformVectorAccessor, PunchCurve> Punch(
        Transform transform, TransformChannel channel, Vector3 punch, float seconds, int vibrato, float elasticity) =>
        new(
            ManagerOf(transform),
            new TransformVectorAccessor(transform, channel),
            new PunchCurve(punch, vibrato, elasticity),
            seconds,
            transform,
            transform.SceneObject);

    private static OffsetTween<TransformVectorAccessor, ShakeCurve> Shake(
        Transform transform, TransformChannel channel, float seconds, Vector3 strength, int vibrato, float randomness) =>
        new(
            ManagerOf(transform),
            new TransformVectorAccessor(transform, channel),
            new ShakeCurve(strength, vibrato, randomness),
            seconds,
            transform,
            transform.SceneObject);
}
