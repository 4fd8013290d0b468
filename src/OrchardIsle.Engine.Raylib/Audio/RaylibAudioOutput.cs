using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using Raylib_cs;

namespace OrchardIsle.Engine.Raylib.Audio;

/// <summary>
/// Plays the managed mix through the sound device: a Raylib audio stream of 32-bit float stereo
/// at 44.1 kHz with two sub-buffers of <see cref="BufferFrames"/> frames. Each
/// <see cref="Update"/> (on the main thread, once a frame) refills the sub-buffers the device has
/// finished with, so the mixer and the game never share data with the audio thread. Latency is
/// one to two sub-buffers. Use <see cref="Open"/>, which falls back to a silent output when no
/// device opens.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Frames per sub-buffer: 46 ms, enough to ride out a slow frame without a gap.</summary>
    public const int DefaultBufferFrames = 2048;

    /// <summary>What the player reads, once, when there is no sound device.</summary>
    public const string NoDeviceMessage = "No sound device, playing silently.";

    private const int SubBuffers = 2;

    private readonly float[] mix;
    private AudioStream stream;
    private bool playing;
    private bool disposed;

    private RaylibAudioOutput(AudioStream stream, int bufferFrames)
    {
        this.stream = stream;
        BufferFrames = bufferFrames;
        mix = new float[bufferFrames * AudioFormat.OutputChannels];
    }

    public int BufferFrames { get; }

    public bool IsSilent => false;

    public string Description => $"sound device ({BufferFrames}-frame buffers)";

    /// <summary>Opens the default sound device; when none opens (or the native library is
    /// missing), logs one warning and returns a silent output so the game goes on. What the
    /// native libraries say meanwhile goes to the log file only (<see cref="NativeChatter"/>).</summary>
    public static IAudioOutput Open(int bufferFrames = DefaultBufferFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bufferFrames, 64);
        try
        {
            NativeChatter.Install();
            Raylib_cs.Raylib.InitAudioDevice();
            NativeChatter.Flush();
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                Log.Warning(NoDeviceMessage);
                return new SilentAudioOutput();
            }

            Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
            var stream = Raylib_cs.Raylib.LoadAudioStream(AudioFormat.SampleRate, 32, AudioFormat.OutputChannels);
            if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
            {
                Raylib_cs.Raylib.CloseAudioDevice();
                Log.Warning("The sound device refused an audio stream; the game runs without sound.");
                return new SilentAudioOutput();
            }

            return new RaylibAudioOutput(stream, bufferFrames);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"The sound library could not be loaded ({exception.Message}); the game runs without sound.");
            return new SilentAudioOutput();
        }
    }

    /// <summary>An audio engine playing through the sound device, or silent when there is none.</summary>
    public static AudioEngine CreateEngine(int bufferFrames = DefaultBufferFrames) => new(Open(bufferFrames));

    public void Update(AudioMixer mixer, double realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);

        // At most both sub-buffers per frame: after a long stall the mix resumes rather than racing to catch up.
        for (var i = 0; i < SubBuffers && Raylib_cs.Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Render(mix);
            fixed (float* data = mix)
            {
                Raylib_cs.Raylib.UpdateAudioStream(stream, data, BufferFrames);
            }
        }

        // Start only once the first buffers hold sound, so the device never plays stale memory.
        if (!playing)
        {
            Raylib_cs.Raylib.PlayAudioStream(stream);
            playing = true;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        stream = default;
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
