/*
 * Renders the birdsong bed as one loop: gust noise goes into the buffer first, then calls at
 * seeded random times, pitches and positions are added on top. The buffer is CrossfadeSeconds
 * longer than the loop, and the final step blends that surplus into the start.
 */
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>Birdsong over a faint breeze.</summary>
public static partial class AmbienceDesigns
{
    private static SynthBuffer RenderBirds(float seconds)
    {
        var buffer = SynthBuffer.OfSeconds(seconds + CrossfadeSeconds);
        RenderGusts(buffer, seconds, 0f, 0.8f, 401);
        // Scaling acts on all that is in the buffer, so it must come before the calls or they
        // would fade with the breeze.
        buffer.Scale(0.25f);

        var random = new SynthRandom(402);
        var call = new Instrument([new(1f, 1f), new(2f, 0.1f)], new Envelope(0.005f, 0.03f, 0.7f, 0.03f))
        {
            VibratoHertz = 28f,
            VibratoDepth = 1.2f,
            VibratoDelay = 0.01f,
        };

        // Calls stay clear of the cross-faded end, so none is cut in two.
        var time = 0.5f;
        while (time < seconds - CrossfadeSeconds - 1f)
        {
            var pitch = random.Range(2400f, 4200f);
            var pan = random.Range(-0.8f, 0.8f);
            var syllables = 2 + random.Next(4);
            for (var s = 0; s < syllables; s++)
            {
                var length = random.Range(0.05f, 0.12f);
                // Each syllable glides up or down by chance: 3000 Hz ends at 3750 or 2400.
                var rise = random.NextFloat() < 0.5f ? 1.25f : 0.8f;
                call.Play(buffer, time, length, pitch, random.Range(0.12f, 0.22f), pan, endFrequency: pitch * rise, seed: 403 + s);
                time += length + random.Range(0.04f, 0.1f);
            }

            time += random.Range(0.8f, 2.6f);
        }

        return buffer.CrossfadeLoop(SynthBuffer.ToFrames(seconds), SynthBuffer.ToFrames(CrossfadeSeconds));
    }
}
