using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>The instruments the game's music and chimes are played on.</summary>
public static class Timbres
{
    /// <summary>A small struck bell: bright overtones that die quickly over a ringing body.</summary>
    public static readonly Instrument Bell = new(
        [new(1f, 1f, Waveform.Sine, 2.5f), new(2f, 0.3f, Waveform.Sine, 5f), new(2.76f, 0.2f, Waveform.Sine, 7f), new(5.4f, 0.08f, Waveform.Sine, 12f)],
        new Envelope(0.002f, 0.9f, 0f, 0.3f));

    /// <summary>A thumb piano: warm, short and round; carries the arpeggios.</summary>
    public static readonly Instrument Kalimba = new(
        [new(1f, 1f, Waveform.Sine, 3f), new(3f, 0.18f, Waveform.Sine, 12f), new(5f, 0.05f, Waveform.Sine, 20f)],
        Envelope.Pluck(0.002f, 1.2f));

    /// <summary>A wooden bar, drier than the kalimba; the market's lead.</summary>
    public static readonly Instrument Marimba = new(
        [new(1f, 1f, Waveform.Sine, 4f), new(4f, 0.25f, Waveform.Sine, 18f), new(10f, 0.05f, Waveform.Sine, 40f)],
        Envelope.Pluck(0.001f, 0.7f));

    /// <summary>A soft, wide chord bed with a slow swell.</summary>
    public static readonly Instrument Pad = new(
        [new(1f, 0.6f, Waveform.Triangle), new(2f, 0.15f), new(0.5f, 0.2f)],
        new Envelope(1.2f, 0.8f, 0.7f, 1.5f))
    {
        DetuneCents = 8f,
        Brightness = 1800f,
    };

    /// <summary>A breathy wooden flute with a late vibrato; sings the melodies.</summary>
    public static readonly Instrument Flute = new(
        [new(1f, 1f), new(2f, 0.12f), new(3f, 0.05f)],
        new Envelope(0.08f, 0.2f, 0.8f, 0.25f))
    {
        VibratoHertz = 5f,
        VibratoDepth = 0.12f,
        VibratoDelay = 0.3f,
        Breath = 0.04f,
        Brightness = 5000f,
    };

    /// <summary>A round, low bass.</summary>
    public static readonly Instrument Bass = new(
        [new(1f, 1f), new(2f, 0.25f)],
        new Envelope(0.01f, 0.4f, 0.6f, 0.3f))
    {
        Brightness = 900f,
    };

    /// <summary>A plain sine blip for interface sounds.</summary>
    public static Instrument Blip(Envelope envelope, float overtone = 0f) =>
        new(overtone > 0f ? [new(1f, 1f), new(2f, overtone, Waveform.Sine, 30f)] : [new(1f, 1f)], envelope);
}
