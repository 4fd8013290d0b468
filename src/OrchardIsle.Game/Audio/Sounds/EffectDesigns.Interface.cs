/*
 * Builds each card and interface effect the same way: a method creates a buffer a fraction of a
 * second long, plays one or more tone or noise layers into it and returns it. The designs list
 * hands these methods over as render functions, and SoundCatalog.RenderClip calls them with a
 * variant from 0 up to the design's count. RenderClip then sets the peak, trims the tail and fades
 * the edges, so the gains here only balance layers within one sound. Noise seeds depend on nothing
 * but the variant and the layer, which keeps renders repeatable.
 */
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>Sounds of the cards and the interface: light, short and dry.</summary>
public static partial class EffectDesigns
{
    private static SynthBuffer CardHover(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.14f);
        // Variants 0, 1 and 2 start the sweep at 2500, 2800 and 3100, with the end moved by the
        // same amount, so repeated hovers differ slightly.
        new NoiseSweep(2500f + (variant * 300f), 4200f + (variant * 300f), 2f, new Envelope(0.004f, 0.05f, 0f, 0.03f))
            .Play(buffer, 0f, 0.02f, 0.6f, seed: 10 + variant);
        Timbres.Blip(Envelope.Pluck(0.002f, 0.05f)).Play(buffer, 0f, 0.01f, 1400f + (variant * 120f), 0.25f);
        return buffer;
    }

    private static SynthBuffer Hover(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.14f);
        // A factor of 1.06 is about a semitone, so variant 1 glides from 636 to about 806 instead
        // of 600 to 760.
        var pitch = variant == 0 ? 1f : 1.06f;
        Timbres.Blip(new Envelope(0.003f, 0.06f, 0f, 0.04f), overtone: 0.2f)
            .Play(buffer, 0f, 0.03f, 600f * pitch, 0.8f, endFrequency: 760f * pitch);
        return buffer;
    }

    private static SynthBuffer Click(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.08f);
        var instrument = new Instrument([new(1f, 1f), new(2.5f, 0.4f, Waveform.Sine, 60f)], Envelope.Pluck(0.0015f, 0.035f));
        // The pitch rises five percent per variant: 1800, 1890, 1980. The partial at 2.5 times is
        // no whole multiple, which makes the tick sound struck rather than sung.
        instrument.Play(buffer, 0f, 0f, 1800f * (1f + (variant * 0.05f)), 0.9f);
        new NoiseSweep(5000f, 3000f, 1.5f, new Envelope(0.001f, 0.01f, 0f, 0.008f)).Play(buffer, 0f, 0.005f, 0.4f, seed: 20 + variant);
        return buffer;
    }

    private static SynthBuffer Confirm(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.9f);
        // Note numbers, not frequencies: the chime plays 76 then 83, or 79 then 86, a rising fifth
        // either way.
        var first = variant == 0 ? 76f : 79f;
        var chime = new Instrument([new(1f, 1f), new(2f, 0.3f, Waveform.Sine, 6f), new(3f, 0.1f, Waveform.Triangle, 10f)], new Envelope(0.003f, 0.35f, 0f, 0.2f));
        chime.Play(buffer, 0f, 0.05f, Pitch.Frequency(first), 0.7f, pan: -0.15f);
        chime.Play(buffer, 0.08f, 0.05f, Pitch.Frequency(first + 7f), 0.8f, pan: 0.15f);
        // The echo works on what the buffer already holds, so it must follow both notes; a note
        // played after it would stay dry.
        buffer.Echo(0.12f, 0.25f, 0.2f);
        return buffer;
    }

    private static SynthBuffer DrawCard(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.22f);
        var lift = 1f + (variant * 0.08f);
        // Pan runs -0.2, 0, 0.2 over the three variants, so cards drawn in a row seem to come from
        // different places.
        new NoiseSweep(1800f * lift, 5500f * lift, 1.2f, new Envelope(0.02f, 0.08f, 0f, 0.05f))
            .Play(buffer, 0f, 0.06f, 0.9f, pan: (variant - 1) * 0.2f, seed: 30 + variant);
        return buffer;
    }

    private static SynthBuffer Discard(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.5f);
        var sweep = new NoiseSweep(4500f, 1200f, 0.9f, new Envelope(0.03f, 0.15f, 0f, 0.1f));
        sweep.Play(buffer, 0f, 0.12f, 0.9f, pan: -0.2f, seed: 40 + variant);
        // The second pass starts 0.05 or 0.07 seconds in, on the other side. Its own seed gives it
        // different noise, so it does not sound like a plain repeat of the first.
        sweep.Play(buffer, 0.05f + (variant * 0.02f), 0.1f, 0.5f, pan: 0.25f, seed: 45 + variant);
        return buffer;
    }

    /// <summary>A calendar page torn off: a ragged run of paper crackles over a falling rip.</summary>
    private static SynthBuffer Tear(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.36f);
        var lift = 1f + (variant * 0.07f);
        new NoiseSweep(5200f * lift, 1800f * lift, 1.4f, new Envelope(0.01f, 0.16f, 0f, 0.06f))
            .Play(buffer, 0f, 0.18f, 0.6f, pan: -0.1f, seed: 200 + variant);
        var crackle = new NoiseSweep(6500f * lift, 3500f * lift, 2.5f, new Envelope(0.002f, 0.018f, 0f, 0.012f));
        // For variant 0 the crackles start at 0, 0.04, 0.08, 0.1, 0.14, 0.16 and 0.2 seconds. The
        // added offset is at most 0.016, half the 0.032 step, so they keep their order and never
        // start together.
        for (var i = 0; i < 7; i++)
        {
            // Uneven spacing keeps the rip from sounding like a buzz.
            var at = (i * 0.032f) + ((i * 7 + variant * 3) % 5 * 0.004f);
            // Gain falls from 0.9 to 0.48 over the run. Seeds are spaced ten apart per variant, so
            // more than ten crackles would make the variants share noise.
            crackle.Play(buffer, at, 0.01f, 0.9f - (i * 0.07f), pan: (i % 2 == 0 ? 0.15f : -0.15f), seed: 210 + (variant * 10) + i);
        }

        return buffer;
    }

    private static SynthBuffer Empty(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.5f);
        var thud = new Instrument([new(1f, 1f, Waveform.Square)], Envelope.Pluck(0.004f, 0.15f)) { Brightness = 900f };
        thud.Play(buffer, 0f, 0f, Pitch.Frequency(55f - variant), 0.7f);
        thud.Play(buffer, 0.12f, 0f, Pitch.Frequency(50f - variant), 0.7f);
        return buffer;
    }

    private static SynthBuffer Error(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.4f);
        var buzz = new Instrument([new(1f, 1f, Waveform.Saw)], new Envelope(0.004f, 0.04f, 0.6f, 0.04f)) { Brightness = 1200f };
        var frequency = Pitch.Frequency(52f + variant);
        buzz.Play(buffer, 0f, 0.08f, frequency, 0.8f);
        // A factor of 0.94 drops the second buzz by about a semitone.
        buzz.Play(buffer, 0.13f, 0.08f, frequency * 0.94f, 0.8f);
        return buffer;
    }

    private static SynthBuffer SpeechBubblePopUp(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.22f);
        var lift = variant == 0 ? 1f : 1.18f;
        var bubble = Timbres.Blip(new Envelope(0.002f, 0.04f, 0.5f, 0.05f));
        bubble.Play(buffer, 0f, 0.05f, 350f * lift, 0.8f, endFrequency: 1100f * lift);
        // This quieter, higher blip enters before the first has ended, so the two rises blend into
        // one pop.
        bubble.Play(buffer, 0.04f, 0.03f, 600f * lift, 0.35f, endFrequency: 1500f * lift);
        return buffer;
    }

    private static SynthBuffer Typing(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.06f);
        // Variants start at 900, 972 and 1044, and each key tick sinks by a tenth as it sounds.
        var frequency = 900f * (1f + (variant * 0.08f));
        new Instrument([new(1f, 1f), new(2f, 0.2f, Waveform.Triangle, 50f)], Envelope.Pluck(0.001f, 0.025f))
            .Play(buffer, 0f, 0.01f, frequency, 0.8f, endFrequency: frequency * 0.9f);
        return buffer;
    }
}
