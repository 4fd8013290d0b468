using System.Collections.Generic;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>Renders a line of notes on one instrument at a tempo.</summary>
public static class Sequence
{
    /// <summary>Seconds per beat at <paramref name="beatsPerMinute"/>.</summary>
    public static float BeatSeconds(float beatsPerMinute) => 60f / beatsPerMinute;

    /// <summary>Plays every note of <paramref name="notes"/> on <paramref name="instrument"/>,
    /// the first beat at <paramref name="startSeconds"/>.</summary>
    public static void Render(SynthBuffer buffer, Instrument instrument, IReadOnlyList<Note> notes, float beatsPerMinute, float pan = 0f, float startSeconds = 0f, int seed = 1)
    {
        var beat = BeatSeconds(beatsPerMinute);
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            instrument.Play(buffer, startSeconds + (note.Beat * beat), note.Beats * beat, Pitch.Frequency(note.Key), note.Velocity, pan, seed: seed + i);
        }
    }
}
