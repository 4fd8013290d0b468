using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>A section of a track: one chord per bar (degrees of the major scale, 0 = the key's
/// own chord), and whether the melody sings in it.</summary>
public sealed record TrackSection(int[] Chords, bool Melody);

/// <summary>
/// The plan of a piece of music that <see cref="TrackComposer"/> plays out: key, tempo,
/// sections in order, and the instruments of its parts. The seed picks the melody, so one plan
/// always gives the same piece.
/// </summary>
public sealed record TrackPlan(string Name, int Seed, float BeatsPerMinute, int Key, TrackSection[] Sections)
{
    public const int BeatsPerBar = 4;

    public Instrument Lead { get; init; } = Timbres.Flute;

    public Instrument Arpeggio { get; init; } = Timbres.Kalimba;

    /// <summary>Eighth-note arpeggios when true, quarter notes otherwise.</summary>
    public bool BusyArpeggio { get; init; } = true;

    /// <summary>A light shaker and soft kick, for livelier pieces.</summary>
    public bool Percussion { get; init; }

    public int Bars
    {
        get
        {
            var bars = 0;
            foreach (var section in Sections)
            {
                bars += section.Chords.Length;
            }

            return bars;
        }
    }

    /// <summary>Length of the piece in seconds, up to the point where it starts again.</summary>
    public float Seconds => Bars * BeatsPerBar * Sequence.BeatSeconds(BeatsPerMinute);
}
