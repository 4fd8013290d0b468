namespace OrchardIsle.Engine.Audio;

/// <summary>The one sample format the engine plays: 32-bit float PCM at 44.1 kHz.</summary>
public static class AudioFormat
{
    /// <summary>Sample frames per second of every clip and of the mix.</summary>
    public const int SampleRate = 44_100;

    /// <summary>The mix is always stereo: left and right samples interleaved.</summary>
    public const int OutputChannels = 2;

    /// <summary>Seconds to whole sample frames, rounded to the nearest frame, never negative.</summary>
    public static int SecondsToFrames(double seconds) => seconds <= 0d ? 0 : (int)System.Math.Round(seconds * SampleRate);
}
