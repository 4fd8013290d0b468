namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>The level curve of one note of an <see cref="Envelope"/>, ready to be read per sample.</summary>
public readonly struct EnvelopeShape
{
    private readonly Envelope envelope;
    private readonly float gate;
    private readonly float releaseLevel;
    private readonly float release;

    internal EnvelopeShape(Envelope envelope, float gate, float releaseLevel, float release)
    {
        this.envelope = envelope;
        this.gate = gate;
        this.releaseLevel = releaseLevel;
        this.release = release;
    }

    /// <summary>Seconds from the start to silence.</summary>
    public float Length => gate + release;

    /// <summary>The level at <paramref name="time"/> seconds after the note starts.</summary>
    public float Level(float time)
    {
        if (time < gate)
        {
            return time < 0f ? 0f : envelope.HeldLevel(time);
        }

        var remaining = 1f - ((time - gate) / release);
        return remaining <= 0f ? 0f : releaseLevel * remaining * remaining;
    }
}
