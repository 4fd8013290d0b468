using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;

namespace OrchardIsle.Game.Tests.Audio;

/// <summary>
/// A headless scene with an audio manager and its sound library on a fresh, silent audio engine.
/// Nothing moves the mixer on, so a clip that was started is still playing until it is stopped.
/// </summary>
internal sealed class AudioTestScene : IDisposable
{
    private readonly AudioEngine previousEngine = AudioEngine.Current;

    public AudioTestScene(Action<SceneObject>? addMore = null)
    {
        AudioEngine.Current = Engine;
        Host = new HeadlessHost { FrameSeconds = 0.01 };
        var audio = Scene.CreateObject("Audio", active: false);
        Library = audio.AddComponent<SoundLibrary>();
        Library.soundGroups =
        [
            new SoundLibrary.SoundGroup { groupID = "CardHover", group = [Clip("CardHover", 0.1f)] },
            new SoundLibrary.SoundGroup { groupID = "Click", group = [Clip("Click 1", 0.1f), Clip("Click 2", 0.1f), Clip("Click 3", 0.1f)] },
        ];
        Manager = audio.AddComponent<AudioManager>();
        addMore?.Invoke(audio);
        audio.SetActive(true);
        Host.RunFrame();
    }

    public AudioEngine Engine { get; } = new(new SilentAudioOutput());

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public SoundLibrary Library { get; }

    public AudioManager Manager { get; }

    /// <summary>A clip of a constant level, ten seconds long unless told.</summary>
    public static AudioClip Clip(string name, float level, float seconds = 10f)
    {
        var samples = new float[AudioFormat.SecondsToFrames(seconds)];
        Array.Fill(samples, level);
        return new AudioClip(name, samples, 1);
    }

    /// <summary>Runs frames until the game time reaches <paramref name="seconds"/>.</summary>
    public void RunUntilTime(double seconds) => Host.RunUntil(() => Scene.Time.Time >= seconds - 1e-9);

    /// <summary>The next <paramref name="frames"/> frames of the mix, left channel.</summary>
    public float[] RenderLeft(int frames)
    {
        var buffer = new float[frames * 2];
        Engine.Mixer.Render(buffer);
        var left = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = buffer[i * 2];
        }

        return left;
    }

    public void Dispose()
    {
        Host.Dispose();
        AudioEngine.Current = previousEngine;
    }
}
