using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>Turning a rendering into a clip that loops without a seam, and a simple echo.</summary>
public sealed partial class SynthBuffer
{
    /// <summary>
    /// A buffer of <paramref name="loopFrames"/> whose end runs straight into its start: what this
    /// buffer holds beyond the loop length (note tails, echoes) is added back onto the beginning,
    /// as it would sound when the loop comes round again.
    /// </summary>
    public SynthBuffer FoldTail(int loopFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopFrames);
        var loop = new SynthBuffer(loopFrames);
        for (var i = 0; i < Frames; i++)
        {
            var target = i % loopFrames;
            loop.Left[target] += Left[i];
            loop.Right[target] += Right[i];
        }

        return loop;
    }

    /// <summary>
    /// A seamless loop of <paramref name="loopFrames"/> for material without clear notes (noise
    /// beds): the frames after the loop length are cross-faded at equal power into the start, so
    /// the last frame flows into the first. Needs at least <paramref name="crossfadeFrames"/>
    /// frames beyond the loop length.
    /// </summary>
    public SynthBuffer CrossfadeLoop(int loopFrames, int crossfadeFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopFrames);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(loopFrames + crossfadeFrames, Frames);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(crossfadeFrames, loopFrames);
        var loop = new SynthBuffer(loopFrames);
        Array.Copy(Left, loop.Left, loopFrames);
        Array.Copy(Right, loop.Right, loopFrames);
        for (var i = 0; i < crossfadeFrames; i++)
        {
            var t = (i + 0.5f) / crossfadeFrames;
            var fadeIn = MathF.Sin(t * MathF.PI * 0.5f);
            var fadeOut = MathF.Cos(t * MathF.PI * 0.5f);
            loop.Left[i] = (Left[i] * fadeIn) + (Left[loopFrames + i] * fadeOut);
            loop.Right[i] = (Right[i] * fadeIn) + (Right[loopFrames + i] * fadeOut);
        }

        return loop;
    }

    /// <summary>A feedback echo whose repeats alternate sides; <paramref name="mix"/> is the level
    /// of the repeats against the dry sound.</summary>
    public void Echo(float delaySeconds, float feedback, float mix, float damping = 3000f)
    {
        var delay = Math.Max(1, ToFrames(delaySeconds));
        var lineLeft = new float[delay];
        var lineRight = new float[delay];
        var toneLeft = new OnePoleFilter(damping);
        var toneRight = new OnePoleFilter(damping);
        var cursor = 0;
        for (var i = 0; i < Frames; i++)
        {
            var delayedLeft = lineLeft[cursor];
            var delayedRight = lineRight[cursor];

            // Each repeat crosses to the other side and loses some top end, like a room would.
            lineLeft[cursor] = toneLeft.LowPass(Left[i] + (delayedRight * feedback));
            lineRight[cursor] = toneRight.LowPass(Right[i] + (delayedLeft * feedback));
            Left[i] += delayedLeft * mix;
            Right[i] += delayedRight * mix;
            cursor = cursor + 1 == delay ? 0 : cursor + 1;
        }
    }
}
