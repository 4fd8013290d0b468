/*
 * Gives the audio tests mono clips with known samples, and renders a mixer into a new interleaved
 * buffer.
 */
using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Engine.Tests.Audio;

/// <summary>Small clips whose mix is easy to predict.</summary>
internal static class TestClips
{
    public static AudioClip Constant(float value, int frames, string name = "constant")
    {
        var samples = new float[frames];
        System.Array.Fill(samples, value);
        return new AudioClip(name, samples, 1);
    }

    public static AudioClip Ramp(int frames) => new("ramp", Ramp(frames, 1), 1);

    /// <summary>
    /// Sample i is (start + i) / 100, so 100 frames from 1 climb from 0.01 to 1.
    /// </summary>
    public static float[] Ramp(int frames, int start)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            samples[i] = (start + i) / 100f;
        }

        return samples;
    }

    public static float[] Render(AudioMixer mixer, int frames)
    {
        // Two floats per frame, left then right.
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }
}
