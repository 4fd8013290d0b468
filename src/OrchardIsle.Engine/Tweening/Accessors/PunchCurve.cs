using System;
using System.Numerics;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>
/// A punch: swings out towards <c>punch</c>, then back and forth across the start with an
/// amplitude that falls linearly to nothing. <c>vibrato</c> is the number of swings, each side
/// counting once; swings past the start, to the side opposite the punch, are scaled by
/// <c>elasticity</c> (0: never past the start, 1: as far as the other side).
/// </summary>
internal readonly struct PunchCurve : IOffsetCurve
{
    private readonly Vector3 punch;
    private readonly int swings;
    private readonly float elasticity;

    public PunchCurve(Vector3 punch, int vibrato, float elasticity)
    {
        this.punch = punch;
        swings = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Offset(float progress)
    {
        var swing = MathF.Sin(MathF.PI * swings * progress);
        if (swing < 0f)
        {
            swing *= elasticity;
        }

        return punch * (swing * (1f - progress));
    }
}
