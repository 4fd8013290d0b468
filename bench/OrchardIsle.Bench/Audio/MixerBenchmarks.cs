using System;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Bench.Audio;

/// <summary>
/// The mixer's per-frame work with the game's full set of players sounding: two music tracks,
/// four ambience loops and four effect players with layered one-shots. One render is one
/// 2048-frame output buffer (46 ms of sound); budget: well under 1 ms and no allocation.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int BufferFrames = 2048;

    private readonly float[] output = new float[BufferFrames * AudioFormat.OutputChannels];
    private AudioMixer mixer = null!;
    private AudioPlayer[] effects = [];
    private AudioClip effect = null!;

    [GlobalSetup]
    public void Setup()
    {
        mixer = new AudioMixer();
        var music = mixer.GetOrAddGroup("Music");
        var sfx = mixer.GetOrAddGroup("Effects");
        var track = Stereo("track", 60f);
        var bed = Stereo("bed", 20f);
        effect = Mono("effect", 0.5f);
        for (var i = 0; i < 2; i++)
        {
            var player = mixer.CreatePlayer("music", music);
            player.Clip = track;
            player.Play();
        }

        for (var i = 0; i < 4; i++)
        {
            var player = mixer.CreatePlayer("ambience", sfx);
            player.Clip = bed;
            player.Loop = true;
            player.Play();
        }

        effects = new AudioPlayer[4];
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i] = mixer.CreatePlayer("sfx", sfx);
        }
    }

    [Benchmark]
    public void RenderFullMix()
    {
        // Keep two one-shots sounding on every effect player, as a busy moment of play would.
        for (var i = 0; i < effects.Length; i++)
        {
            if (!effects[i].IsPlaying)
            {
                effects[i].PlayOneShot(effect, 0.7f);
                effects[i].PlayOneShot(effect, 0.5f);
            }
        }

        mixer.Render(output);
    }

    [Benchmark]
    public void AdvanceSilently() => mixer.Advance(BufferFrames);

    private static AudioClip Stereo(string name, float seconds)
    {
        var samples = new float[AudioFormat.SecondsToFrames(seconds) * 2];
        var random = new Random(1);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(random.NextDouble() - 0.5) * 0.2f;
        }

        return new AudioClip(name, samples, 2);
    }

    private static AudioClip Mono(string name, float seconds)
    {
        var samples = new float[AudioFormat.SecondsToFrames(seconds)];
        Array.Fill(samples, 0.1f);
        return new AudioClip(name, samples, 1);
    }
}
