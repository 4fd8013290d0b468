using System;
using System.Collections.Generic;
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>
/// Looping beds of island sound. Every slow movement in them (swells, gusts) repeats a whole
/// number of times per loop, and the loop's end is cross-faded into its start, so they run on
/// without a seam.
/// </summary>
public static partial class AmbienceDesigns
{
    public const string Sea = "Sea";
    public const string Wind = "Wind";
    public const string Birds = "Birds";

    /// <summary>Peak level of every bed, in dBFS; they sit under the music.</summary>
    public const float PeakDecibels = -6f;

    private const float CrossfadeSeconds = 2f;

    public static IReadOnlyList<SoundDesign> All { get; } =
    [
        new(Sea, 1, PeakDecibels, _ => RenderSea(24f)) { Loops = true },
        new(Wind, 1, PeakDecibels, _ => RenderWind(20f)) { Loops = true },
        new(Birds, 1, PeakDecibels, _ => RenderBirds(20f)) { Loops = true },
    ];

    private static SynthBuffer RenderSea(float seconds)
    {
        var buffer = SynthBuffer.OfSeconds(seconds + CrossfadeSeconds);
        RenderSurf(buffer, seconds, 6f, 0f, -0.5f, 201);
        RenderSurf(buffer, seconds, 8f, 2.1f, 0.5f, 202);
        return buffer.CrossfadeLoop(SynthBuffer.ToFrames(seconds), SynthBuffer.ToFrames(CrossfadeSeconds));
    }

    /// <summary>One line of waves: pink noise whose level and brightness rise and fall every
    /// <paramref name="period"/> seconds (a whole number of times per loop).</summary>
    private static void RenderSurf(SynthBuffer buffer, float loopSeconds, float period, float offset, float pan, int seed)
    {
        var cycles = MathF.Round(loopSeconds / period);
        var noise = new Noise(seed);
        var filter = BiquadFilter.LowPass(400f, 0.6f);
        var (left, right) = Panning.Gains(pan);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var time = i / (float)SynthBuffer.SampleRate;
            var wave = 0.5f + (0.5f * MathF.Sin((2f * MathF.PI * cycles * time / loopSeconds) + offset));
            var swell = wave * wave;
            if ((i & 31) == 0)
            {
                filter.SetLowPass(350f + (1800f * swell), 0.6f);
            }

            var sample = (filter.Process(noise.Pink()) * (0.25f + (0.75f * swell))) + (noise.Brown() * 0.08f);
            buffer.Left[i] += sample * left;
            buffer.Right[i] += sample * right;
        }
    }

    private static SynthBuffer RenderWind(float seconds)
    {
        var buffer = SynthBuffer.OfSeconds(seconds + CrossfadeSeconds);
        RenderGusts(buffer, seconds, -0.6f, 0f, 301);
        RenderGusts(buffer, seconds, 0.6f, 1.7f, 302);
        return buffer.CrossfadeLoop(SynthBuffer.ToFrames(seconds), SynthBuffer.ToFrames(CrossfadeSeconds));
    }

    /// <summary>Band-passed noise whose pitch and strength wander with three slow, loop-whole waves.</summary>
    private static void RenderGusts(SynthBuffer buffer, float loopSeconds, float pan, float offset, int seed)
    {
        var noise = new Noise(seed);
        var filter = BiquadFilter.BandPass(500f, 2.5f);
        var (left, right) = Panning.Gains(pan);
        var turn = 2f * MathF.PI / loopSeconds;
        for (var i = 0; i < buffer.Frames; i++)
        {
            var time = i / (float)SynthBuffer.SampleRate;
            var gust = (MathF.Sin((turn * 2f * time) + offset) * 0.5f) + (MathF.Sin((turn * 3f * time) + (offset * 2f)) * 0.3f) + (MathF.Sin((turn * 5f * time) + 0.4f) * 0.2f);
            var strength = 0.35f + (0.3f * gust);
            if ((i & 31) == 0)
            {
                filter.SetBandPass(450f + (350f * gust), 2.5f);
            }

            var sample = filter.Process(noise.White()) * strength;
            buffer.Left[i] += sample * left;
            buffer.Right[i] += sample * right;
        }
    }
}
