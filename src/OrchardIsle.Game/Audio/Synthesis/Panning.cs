using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>Constant-power placement between the speakers, unity on both sides at the centre.</summary>
public static class Panning
{
    private static readonly float Root2 = MathF.Sqrt(2f);

    /// <summary>Left and right gains for <paramref name="pan"/> (-1 left, 0 centre, 1 right).</summary>
    public static (float Left, float Right) Gains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        return (MathF.Cos(angle) * Root2, MathF.Sin(angle) * Root2);
    }
}
