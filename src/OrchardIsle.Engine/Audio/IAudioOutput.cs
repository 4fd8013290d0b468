using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>Where the mix goes: a sound device, or nothing. Main thread only.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when nothing is heard (no device, or a test).</summary>
    bool IsSilent { get; }

    /// <summary>A short description for the log, such as the device in use.</summary>
    string Description { get; }

    /// <summary>Called once a frame: pulls as much of the mix from <paramref name="mixer"/> as the
    /// output needs, so that players move on in step with real time.</summary>
    void Update(AudioMixer mixer, double realDeltaSeconds);
}
