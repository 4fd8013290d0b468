using System;
using System.Numerics;
using OrchardIsle.Engine.Randomness;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>
/// A shake: eases between random offsets within <c>strength</c>, one per vibrato, growing
/// weaker towards the end. On each axis an offset lies at an angle from the previous one of
/// 180 degrees plus or minus up to <c>randomness</c> degrees, taken as its cosine: with
/// randomness 0 every axis flips exactly between +strength and -strength, with 180 it is fully
/// random. The offsets are drawn from <see cref="GameRandom"/> when the shake is made.
/// </summary>
internal readonly struct ShakeCurve : IOffsetCurve
{
    private readonly Vector3[] points;

    public ShakeCurve(Vector3 strength, int vibrato, float randomness)
    {
        var shakes = Math.Max(1, vibrato);
        var spread = Math.Clamp(randomness, 0f, 180f);
        points = new Vector3[shakes + 2];
        var angles = new Vector3(Jitter(spread), Jitter(spread), Jitter(spread));
        for (var i = 1; i <= shakes; i++)
        {
            var weakening = 1f - ((i - 1f) / shakes);
            points[i] = strength * weakening * new Vector3(Cosine(angles.X), Cosine(angles.Y), Cosine(angles.Z));
            angles += new Vector3(180f + Jitter(spread), 180f + Jitter(spread), 180f + Jitter(spread));
        }
    }

    public Vector3 Offset(float progress)
    {
        var segments = points.Length - 1;
        var place = progress * segments;
        var index = Math.Min((int)place, segments - 1);
        var blend = Easing.Evaluate(Ease.InOutSine, place - index);
        return Vector3.Lerp(points[index], points[index + 1], blend);
    }

    private static float Jitter(float spread) => GameRandom.Range(-spread, spread);

    private static float Cosine(float degrees) => MathF.Cos(degrees * (MathF.PI / 180f));
}
