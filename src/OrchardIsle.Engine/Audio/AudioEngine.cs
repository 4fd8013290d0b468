using System;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// The program's sound: one mixer and the output it plays through. The host calls
/// <see cref="Update"/> once a frame with the real time that passed. Until a host installs an
/// engine with a device, and in tests, <see cref="Current"/> plays through a silent output.
/// Main thread only.
/// </summary>
public sealed class AudioEngine : IDisposable
{
    public AudioEngine(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        Output = output;
    }

    /// <summary>The engine the game's audio components use. Install the device's engine before
    /// the audio objects are created: players live in the mixer that was current when they were made.</summary>
    public static AudioEngine Current { get; set; } = new(new SilentAudioOutput());

    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output { get; private set; }

    /// <summary>Feeds the output; a fault of the output is logged once and sound falls back to
    /// the silent output, so play goes on.</summary>
    public void Update(double realDeltaSeconds)
    {
        try
        {
            Output.Update(Mixer, realDeltaSeconds);
        }
        catch (Exception exception) when (!Output.IsSilent)
        {
            Log.Exception(exception, $"Sound output '{Output.Description}' failed and was switched off");
            var failed = Output;
            Output = new SilentAudioOutput();
            try
            {
                failed.Dispose();
            }
            catch (Exception disposeFault)
            {
                Log.Exception(disposeFault, "Closing the failed sound output");
            }
        }
    }

    public void Dispose() => Output.Dispose();
}
