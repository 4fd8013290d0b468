/*
 * Writes the melody bar by bar and lays the percussion straight into the buffer. PickPhraseCells
 * chooses four one-bar rhythms, and AddMelodyBar turns each into notes, taking the previous bar's
 * last pitch and returning its own so the line carries on. Random draws go through a generator
 * passed by ref, so their number and order decide the tune a seed gives.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>The melody and percussion parts.</summary>
public static partial class TrackComposer
{
    /// <summary>One-bar rhythms, in beats; a phrase strings four of them together.</summary>
    private static readonly float[][] RhythmCells =
    [
        [1f, 1f, 2f],
        [1.5f, 0.5f, 2f],
        [0.5f, 0.5f, 1f, 2f],
        [2f, 1f, 1f],
        [1f, 0.5f, 0.5f, 2f],
        [1f, 1f, 1f, 1f],
    ];

    /// <summary>Scale degrees of the major pentatonic: the melody never meets a sour note.</summary>
    private static readonly int[] Pentatonic = [0, 1, 2, 4, 5];

    private static float[][] PickPhraseCells(ref SynthRandom random)
    {
        // A B A C: the repeat makes it a tune, the last bar ends it.
        var a = RhythmCells[random.Next(RhythmCells.Length)];
        var b = RhythmCells[random.Next(RhythmCells.Length)];
        // Every cell, this closing one included, adds up to four beats; a different sum would
        // leave a gap or overlap before the next bar.
        return [a, b, a, [2f, 2f]];
    }

    private static int AddMelodyBar(List<Note> notes, int key, int chord, int start, float[] cell, bool phraseEnd, int previous, ref SynthRandom random)
    {
        // Both limits are notes of the pentatonic, the sixth and the key note two octaves up, so
        // clamping a step cannot bring in a foreign note. Key 62 gives 71 to 86.
        var low = key + 9;
        var high = key + 24;
        var beat = 0f;
        var current = previous;
        for (var i = 0; i < cell.Length; i++)
        {
            var isLast = i == cell.Length - 1;
            // The bar's first note and the phrase's last settle on the chord; those between wander
            // by steps.
            if (i == 0 || (phraseEnd && isLast))
            {
                current = NearestChordTone(key, chord, current);
            }
            else
            {
                // Direction is drawn before size, and three steps in ten skip a pentatonic note.
                current = StepInPentatonic(key, current, random.NextFloat() < 0.5f ? -1 : 1, random.NextFloat() < 0.3f ? 2 : 1);
            }

            current = Math.Clamp(current, low, high);

            // The phrase's final note rests half its time, so phrases breathe.
            var held = phraseEnd && isLast ? cell[i] * 0.5f : cell[i] * 0.9f;
            notes.Add(new Note(start + beat, held, current, i == 0 ? 0.42f : 0.36f));
            beat += cell[i];
        }

        return current;
    }

    private static int NearestChordTone(int key, int chord, int near)
    {
        var best = near;
        var bestDistance = int.MaxValue;
        for (var octave = -1; octave <= 3; octave++)
        {
            for (var tone = 0; tone < 3; tone++)
            {
                // Adding 0, 2 or 4 degrees gives the chord's root, third and fifth, and 7 degrees
                // make an octave. Candidates rise in pitch, so on a tie the strict comparison
                // below keeps the lower one.
                var candidate = ScaleNote(key, chord + (tone * 2) + (octave * 7));
                var distance = Math.Abs(candidate - near);
                if (distance < bestDistance)
                {
                    best = candidate;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    private static int StepInPentatonic(int key, int from, int direction, int steps)
    {
        var note = from;
        // Moves by semitones but counts only pentatonic landings: in key 62, one step up from 66
        // passes 67 and 68 and stops at 69.
        for (var moved = 0; moved < steps;)
        {
            note += direction;
            // The second modulo keeps the result in 0 to 11 for notes below the key, where C#
            // gives a negative remainder: -1 becomes 11.
            var pitchClass = ((note - key) % 12 + 12) % 12;
            for (var i = 0; i < Pentatonic.Length; i++)
            {
                if (MajorScale[Pentatonic[i]] == pitchClass)
                {
                    moved++;
                    break;
                }
            }
        }

        return note;
    }

    private static void AddPercussion(SynthBuffer buffer, TrackPlan plan, float beat)
    {
        var shaker = new NoiseSweep(7000f, 6500f, 1.5f, new Envelope(0.003f, 0.04f, 0f, 0.03f));
        var kick = Timbres.Blip(Envelope.Pluck(0.002f, 0.18f));
        var eighths = plan.Bars * TrackPlan.BeatsPerBar * 2;
        for (var i = 0; i < eighths; i++)
        {
            var time = i * beat * 0.5f;
            // Odd eighths fall between the beats and are louder, which gives the lilt. A seed per
            // hit keeps the shaker from repeating one identical sample.
            shaker.Play(buffer, time, 0.01f, i % 2 == 1 ? 0.16f : 0.09f, pan: 0.35f, seed: plan.Seed + 100 + i);
            // Four eighths are two beats, so the kick lands on every other beat.
            if (i % 4 == 0)
            {
                kick.Play(buffer, time, 0.05f, 90f, 0.35f, endFrequency: 50f);
            }
        }
    }
}
