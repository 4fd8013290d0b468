using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>Per-thread scratch lines for rendering one note, reused from note to note.</summary>
internal static class NoteScratch
{
    [ThreadStatic]
    private static float[]? tone;

    [ThreadStatic]
    private static float[]? steps;

    /// <summary>A cleared line of at least <paramref name="frames"/> samples.</summary>
    public static float[] Tone(int frames)
    {
        var line = Grow(ref tone, frames);
        Array.Clear(line, 0, frames);
        return line;
    }

    /// <summary>A line of at least <paramref name="frames"/> samples; its content is stale.</summary>
    public static float[] Steps(int frames) => Grow(ref steps, frames);

    private static float[] Grow(ref float[]? line, int frames)
    {
        if (line is null || line.Length < frames)
        {
            line = new float[Math.Max(frames, line?.Length * 2 ?? 0)];
        }

        return line;
    }
}
