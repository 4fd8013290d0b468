using System;
using System.Collections.Generic;
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>
/// Plays a <see cref="TrackPlan"/> out into sound: a pad and a bass on the chords, an arpeggio,
/// a seeded melody in the major pentatonic scale, optional percussion, an echo, and the tails
/// folded back onto the start so the piece loops without a seam.
/// </summary>
public static partial class TrackComposer
{
    /// <summary>Seconds rendered past the loop point for note tails and echoes.</summary>
    private const float TailSeconds = 4f;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    public static SynthBuffer Render(TrackPlan plan)
    {
        var beat = Sequence.BeatSeconds(plan.BeatsPerMinute);
        var buffer = SynthBuffer.OfSeconds(plan.Seconds + TailSeconds);
        var pad = new List<Note>();
        var bass = new List<Note>();
        var arpeggio = new List<Note>();
        var melody = new List<Note>();
        var random = new SynthRandom(plan.Seed);
        var bar = 0;
        foreach (var section in plan.Sections)
        {
            var phraseCells = PickPhraseCells(ref random);
            var melodyKey = plan.Key + 12 + 4;
            for (var i = 0; i < section.Chords.Length; i++, bar++)
            {
                var degree = section.Chords[i];
                var start = bar * TrackPlan.BeatsPerBar;
                AddChord(pad, bass, plan.Key, degree, start);
                AddArpeggio(arpeggio, plan, degree, start, ref random);
                if (section.Melody)
                {
                    melodyKey = AddMelodyBar(melody, plan.Key, degree, start, phraseCells[i % phraseCells.Length], i % 4 == 3, melodyKey, ref random);
                }
            }
        }

        Sequence.Render(buffer, Timbres.Pad, pad, plan.BeatsPerMinute, seed: plan.Seed);
        Sequence.Render(buffer, Timbres.Bass, bass, plan.BeatsPerMinute, seed: plan.Seed + 1);
        Sequence.Render(buffer, plan.Arpeggio, arpeggio, plan.BeatsPerMinute, pan: -0.3f, seed: plan.Seed + 2);
        Sequence.Render(buffer, plan.Lead, melody, plan.BeatsPerMinute, pan: 0.2f, seed: plan.Seed + 3);
        if (plan.Percussion)
        {
            AddPercussion(buffer, plan, beat);
        }

        buffer.Echo(beat * 0.75f, 0.3f, 0.22f, damping: 2500f);
        var loop = buffer.FoldTail(SynthBuffer.ToFrames(plan.Seconds));
        return loop;
    }

    /// <summary>The note of scale <paramref name="degree"/> (any integer) above <paramref name="key"/>.</summary>
    public static int ScaleNote(int key, int degree)
    {
        var octave = (int)Math.Floor(degree / 7f);
        return key + (octave * 12) + MajorScale[degree - (octave * 7)];
    }

    private static void AddChord(List<Note> pad, List<Note> bass, int key, int degree, int start)
    {
        for (var tone = 0; tone < 3; tone++)
        {
            pad.Add(new Note(start, TrackPlan.BeatsPerBar, ScaleNote(key - 12, degree + (tone * 2)), 0.16f));
        }

        var root = ScaleNote(key - 24, degree);
        bass.Add(new Note(start, 1.5f, root, 0.5f));
        bass.Add(new Note(start + 2.5f, 1f, ScaleNote(key - 24, degree + 4), 0.35f));
    }

    private static void AddArpeggio(List<Note> notes, TrackPlan plan, int degree, int start, ref SynthRandom random)
    {
        int[] pattern = [0, 2, 4, 2, 7, 4, 2, 4];
        var steps = plan.BusyArpeggio ? 8 : 4;
        var length = TrackPlan.BeatsPerBar / (float)steps;
        for (var i = 0; i < steps; i++)
        {
            // A few notes drop out so the pattern breathes; never the bar's first.
            if (i > 0 && random.NextFloat() < 0.15f)
            {
                continue;
            }

            var accent = i % (steps / 2) == 0 ? 0.12f : 0f;
            var tone = pattern[plan.BusyArpeggio ? i : i * 2];
            notes.Add(new Note(start + (i * length), length, ScaleNote(plan.Key, degree + tone), 0.26f + accent));
        }
    }
}
