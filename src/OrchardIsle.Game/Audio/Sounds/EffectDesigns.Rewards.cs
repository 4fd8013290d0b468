/*
 * Renders the tally, coin and purchase effects as short buffers, with the variant shifting the
 * pitch. SoundCatalog.RenderClip calls these methods through the designs list and sets the final
 * peak, so gains matter only relative to each other.
 */
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>Sounds of gold leaf: the tally's ticks, the coin and a purchase.</summary>
public static partial class EffectDesigns
{
    private static SynthBuffer Counter(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.04f);
        new Instrument([new(1f, 1f), new(3.1f, 0.3f, Waveform.Sine, 80f)], Envelope.Pluck(0.0008f, 0.018f))
            .Play(buffer, 0f, 0f, 2200f * (1f + (variant * 0.04f)), 0.8f);
        return buffer;
    }

    private static SynthBuffer Coin(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.9f);
        var coin = new Instrument([new(1f, 1f, Waveform.Square, 3f), new(2.76f, 0.2f, Waveform.Sine, 8f)], new Envelope(0.001f, 0.3f, 0f, 0.2f)) { Brightness = 6000f };
        var first = variant == 0 ? 83f : 84f;
        coin.Play(buffer, 0f, 0.03f, Pitch.Frequency(first), 0.5f, pan: -0.1f);
        // The leap widens with the variant: 83 to 88 is a fourth, 84 to 91 a fifth.
        coin.Play(buffer, 0.07f, 0.15f, Pitch.Frequency(first + 5f + variant * 2f), 0.6f, pan: 0.1f);
        buffer.Echo(0.1f, 0.2f, 0.15f);
        return buffer;
    }

    private static SynthBuffer Purchase(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(1.1f);
        var root = variant == 0 ? 72f : 77f;
        // Semitones of a major triad above the root: 72 gives 72, 76 and 79.
        float[] steps = [0f, 4f, 7f];
        for (var i = 0; i < steps.Length; i++)
        {
            Timbres.Marimba.Play(buffer, i * 0.07f, 0f, Pitch.Frequency(root + steps[i]), 0.6f, pan: (i - 1) * 0.3f);
        }

        // The bell comes at 0.21 seconds, the next slot after marimba notes at 0, 0.07 and 0.14,
        // two octaves above the root.
        Timbres.Bell.Play(buffer, 0.21f, 0.02f, Pitch.Frequency(root + 24f), 0.35f);
        buffer.Echo(0.12f, 0.25f, 0.2f);
        return buffer;
    }
}
