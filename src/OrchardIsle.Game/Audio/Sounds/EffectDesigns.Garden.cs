/*
 * Each method renders one variant of an effect by layering short tones and noise sweeps into a
 * fresh buffer, which it returns. The variant number shifts the pitch, the noise seed or both, so
 * repeats of a sound differ slightly. Where there is an echo it is applied last, because it works
 * on what the buffer already holds.
 */
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>Sounds of the island: soil, leaves, growth and the magic of breeding.</summary>
public static partial class EffectDesigns
{
    private static SynthBuffer Snap(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.12f);
        // Each variant starts 57 Hz above the one before: variant 2 begins at 1064 Hz and drops to
        // about 904.
        var frequency = 950f * (1f + (variant * 0.06f));
        new Instrument([new(1f, 1f), new(2.7f, 0.4f, Waveform.Sine, 40f)], Envelope.Pluck(0.001f, 0.05f))
            .Play(buffer, 0f, 0.02f, frequency, 0.9f, endFrequency: frequency * 0.85f);
        new NoiseSweep(3000f, 2000f, 2f, new Envelope(0.0005f, 0.008f, 0f, 0.005f)).Play(buffer, 0f, 0.003f, 0.3f, seed: 50 + variant);
        return buffer;
    }

    private static SynthBuffer Dig(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.5f);
        new NoiseSweep(900f, 500f, 0.8f, new Envelope(0.005f, 0.2f, 0f, 0.1f)) { Deep = true }
            .Play(buffer, 0f, 0.12f, 1f, seed: 60 + variant);

        // Grains of soil scattered through the scoop.
        var random = new SynthRandom(70 + variant);
        var grain = new NoiseSweep(2000f, 1500f, 1.5f, new Envelope(0.001f, 0.015f, 0f, 0.01f));
        var grains = 3 + random.Next(3);
        for (var i = 0; i < grains; i++)
        {
            // Seeds advance by 10 per variant, more than the grains in one scoop, so variants
            // never share a grain's noise.
            grain.Play(buffer, random.Range(0.01f, 0.25f), 0.005f, random.Range(0.3f, 0.6f), random.Range(-0.4f, 0.4f), seed: 80 + i + (variant * 10));
        }

        Timbres.Blip(Envelope.Pluck(0.002f, 0.12f)).Play(buffer, 0f, 0.05f, 110f, 0.9f, endFrequency: 60f);
        return buffer;
    }

    private static SynthBuffer Grow(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(0.6f);
        // The lift scales both ends of the glide, keeping its 2.25 ratio: 320 to 720 Hz becomes
        // about 362 to 814.
        var lift = variant == 0 ? 1f : 1.13f;
        var bloop = new Instrument([new(1f, 1f), new(2f, 0.25f, Waveform.Sine, 8f)], new Envelope(0.01f, 0.15f, 0.4f, 0.12f))
        {
            VibratoHertz = 9f,
            VibratoDepth = 0.3f,
            VibratoDelay = 0.05f,
        };
        bloop.Play(buffer, 0f, 0.22f, 320f * lift, 0.8f, endFrequency: 720f * lift);
        new NoiseSweep(3000f, 6000f, 1.2f, new Envelope(0.02f, 0.15f, 0f, 0.1f)).Play(buffer, 0.02f, 0.12f, 0.25f, pan: 0.2f, seed: 90 + variant);
        return buffer;
    }

    private static SynthBuffer Ding(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(1.8f);
        // The with expression makes a copy, so this envelope leaves the shared bell timbre
        // unchanged.
        var bell = Timbres.Bell with { Envelope = new Envelope(0.002f, 1.2f, 0f, 0.3f) };
        bell.Play(buffer, 0f, 0.02f, Pitch.Frequency(variant == 0 ? 88f : 91f), 0.8f);
        buffer.Echo(0.18f, 0.3f, 0.25f);
        return buffer;
    }

    private static SynthBuffer Harvest(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(1.4f);
        new NoiseSweep(2500f, 4500f, 1.1f, new Envelope(0.01f, 0.12f, 0f, 0.08f)).Play(buffer, 0f, 0.1f, 0.5f, pan: -0.2f, seed: 100 + variant);
        Timbres.Blip(Envelope.Pluck(0.002f, 0.08f)).Play(buffer, 0.02f, 0.05f, 500f, 0.7f, endFrequency: 900f);
        // Variants 0, 1 and 2 have roots 72, 74 and 77; the last plays 77, 81 and 84, staggered by
        // 0.03 seconds from left to right.
        var root = 72f + (variant == 1 ? 2f : variant == 2 ? 5f : 0f);
        float[] triad = [0f, 4f, 7f];
        for (var i = 0; i < triad.Length; i++)
        {
            Timbres.Kalimba.Play(buffer, 0.06f + (i * 0.03f), 0f, Pitch.Frequency(root + triad[i]), 0.5f, pan: (i - 1) * 0.3f);
        }

        return buffer;
    }

    private static SynthBuffer Evolve(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(1.6f);
        var root = variant == 0 ? 72f : 74f;
        float[] steps = [0f, 4f, 7f, 12f, 16f];
        for (var i = 0; i < steps.Length; i++)
        {
            // The five notes climb two octaves less a third of the way, to 16 steps above the
            // root, while volume grows from 0.45 to 0.77 and the position moves from left to
            // right.
            Timbres.Bell.Play(buffer, i * 0.06f, 0.02f, Pitch.Frequency(root + steps[i]), 0.45f + (i * 0.08f), pan: -0.5f + (i * 0.25f));
        }

        // A soft glide rises one octave to the root beneath the bells; its 0.35 seconds outlast
        // the last bell's start at 0.24.
        Timbres.Blip(new Envelope(0.1f, 0.3f, 0.3f, 0.3f)).Play(buffer, 0f, 0.35f, Pitch.Frequency(root - 12f), 0.3f, endFrequency: Pitch.Frequency(root));
        buffer.Echo(0.15f, 0.35f, 0.3f);
        return buffer;
    }

    private static SynthBuffer Crossbreed(int variant)
    {
        var buffer = SynthBuffer.OfSeconds(1.7f);
        var shift = variant == 0 ? 0f : 2f;
        float[] rising = [67f, 71f, 74f, 79f];
        // Both lines end on 79, so the two voices converge on one note.
        float[] falling = [91f, 86f, 83f, 79f];
        var shimmer = Timbres.Bell with { VibratoHertz = 6f, VibratoDepth = 0.15f, VibratoDelay = 0.05f };
        for (var i = 0; i < rising.Length; i++)
        {
            shimmer.Play(buffer, i * 0.08f, 0.02f, Pitch.Frequency(rising[i] + shift), 0.5f, pan: -0.6f + (i * 0.2f));
            // The falling line starts 0.04 seconds after the rising one, halfway between its
            // notes. The pans run from -0.6 and 0.6 to 0, so both voices meet in the centre as
            // they reach their shared note.
            shimmer.Play(buffer, 0.04f + (i * 0.08f), 0.02f, Pitch.Frequency(falling[i] + shift), 0.4f, pan: 0.6f - (i * 0.2f));
        }

        buffer.Echo(0.16f, 0.35f, 0.3f);
        return buffer;
    }
}
