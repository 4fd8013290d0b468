namespace OrchardIsle.Engine.Audio;

/// <summary>
/// An output that plays nothing but keeps time: each update moves the mixer on by the real time
/// that passed, so clips still end and players stop playing as they would with sound.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private double pendingFrames;

    public bool IsSilent => true;

    public string Description => "no sound output";

    public void Update(AudioMixer mixer, double realDeltaSeconds)
    {
        if (realDeltaSeconds <= 0d)
        {
            return;
        }

        pendingFrames += realDeltaSeconds * AudioFormat.SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        mixer.Advance(frames);
    }

    public void Dispose()
    {
    }
}
