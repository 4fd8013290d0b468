/*
 * Checks the building blocks of sound synthesis: noise, envelopes, oscillators, instruments and
 * the operations of SynthBuffer. The buffers are mostly a few frames long with hand-picked values,
 * so the expected results can be worked out on paper. Left and right usually get different values,
 * so that a mix-up of the channels shows.
 */
using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio.Synthesis;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class SynthesisTests
{
    [Fact]
    public void The_same_seed_gives_the_same_noise_and_another_seed_other_noise()
    {
        var a = new Noise(7);
        var b = new Noise(7);
        var c = new Noise(8);
        var differs = false;
        for (var i = 0; i < 1000; i++)
        {
            var value = a.Pink();
            Assert.Equal(value, b.Pink());
            // The |= operator does not short-circuit, so c draws a value on every pass and stays
            // in step with a and b.
            differs |= value != c.Pink();
        }

        Assert.True(differs);
    }

    /// <summary>
    /// The note is held for 0.5 s. Halfway through the 0.01 s attack the level is 0.5; at 0.21 s
    /// attack and decay are over and the sustain of 0.5 is reached; the release starts from there
    /// at 0.5 s and reaches 0 at 0.6 s. Times before the start give 0.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f, 0.0f, 0f)]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f, 0.005f, 0.5f)]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f, 0.21f, 0.5f)]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f, 0.5f, 0.5f)]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f, 0.6f, 0.0f)]
    [InlineData(0.01f, 0.2f, 0.5f, 0.1f, -1f, 0.0f)]
    public void An_envelope_rises_decays_holds_and_releases(float attack, float decay, float sustain, float release, float time, float expected)
    {
        var envelope = new Envelope(attack, decay, sustain, release);

        Assert.Equal(expected, envelope.Level(time, held: 0.5f), 3);
        // Shape fixes the hold time in advance, and its result must agree with Level at every time
        // tested.
        Assert.Equal(envelope.Level(time, 0.5f), envelope.Shape(0.5f).Level(time), 5);
    }

    [Fact]
    public void A_struck_note_sounds_its_whole_decay_even_when_held_for_no_time()
    {
        var pluck = Envelope.Pluck(0.002f, 0.2f);

        // A hold of zero would send an ordinary envelope straight into its release. Here the level
        // at 0.05 s shows that the 0.2 s decay still runs.
        Assert.True(pluck.Level(0.05f, held: 0f) > 0.3f);
        Assert.True(pluck.TotalLength(0f) >= 0.2f);
    }

    [Fact]
    public void A_note_starts_and_ends_at_silence_and_stays_within_its_length()
    {
        var buffer = SynthBuffer.OfSeconds(1f);
        var instrument = new Instrument([new(1f, 1f, Waveform.Square)], new Envelope(0.01f, 0.05f, 0.6f, 0.1f));

        instrument.Play(buffer, 0.1f, 0.3f, 440f, 0.8f);

        var start = SynthBuffer.ToFrames(0.1f);
        // The note takes up the hold plus whatever the envelope adds after it. The checks sit a
        // frame or two off each edge, since start and length are rounded to frames separately.
        var end = start + SynthBuffer.ToFrames(instrument.Envelope.TotalLength(0.3f));
        Assert.Equal(0f, buffer.Left[start - 1]);
        Assert.True(MathF.Abs(buffer.Left[start + 1]) < 0.01f);
        Assert.True(MathF.Abs(buffer.Left[end - 2]) < 0.01f);
        Assert.Equal(0f, buffer.Left[end + 1]);
        // Without this check a buffer left silent would pass all the others.
        Assert.True(buffer.Peak() > 0.4f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_stay_within_full_scale(Waveform shape)
    {
        for (var i = 0; i < 2000; i++)
        {
            var phase = i / 2000d;
            Assert.InRange(Oscillator.Sample(shape, phase, 0.01), -1.01f, 1.01f);
        }
    }

    [Fact]
    public void Normalizing_sets_the_peak_and_leaves_silence_alone()
    {
        var buffer = new SynthBuffer(4);
        buffer.AddStereo(1, 0.2f, -0.4f);
        // -6.0206 dB is a factor of 0.5. The louder channel peaks at 0.4, so the gain is 1.25 and
        // the right sample becomes -0.5 with its sign kept.
        buffer.NormalizeTo(-6.0206f);
        Assert.Equal(0.5f, buffer.Peak(), 4);
        Assert.Equal(-0.5f, buffer.Right[1], 4);

        var silent = new SynthBuffer(4);
        // A peak of 0 gives no usable gain, and dividing by it would fill the buffer with NaN.
        silent.NormalizeTo(-1f);
        Assert.Equal(0f, silent.Peak());
    }

    [Fact]
    public void Folding_adds_what_sounds_past_the_loop_point_onto_its_start()
    {
        var buffer = new SynthBuffer(6);
        for (var i = 0; i < 6; i++)
        {
            buffer.AddStereo(i, i + 1, -(i + 1));
        }

        // Frames 4 and 5, holding 5 and 6, are added to frames 0 and 1, giving 6 and 8; frames 2
        // and 3 stay as they were.
        var loop = buffer.FoldTail(4);

        Assert.Equal([1f + 5f, 2f + 6f, 3f, 4f], loop.Left);
        Assert.Equal([-6f, -8f, -3f, -4f], loop.Right);
    }

    [Fact]
    public void A_cross_faded_loop_runs_from_its_last_frame_into_its_first_without_a_jump()
    {
        // A slow ramp has no seam of its own; a plain cut at the loop point would jump by a lot.
        var buffer = new SynthBuffer(1200);
        for (var i = 0; i < buffer.Frames; i++)
        {
            buffer.AddStereo(i, i / 1200f, 1f - (i / 1200f));
        }

        // Loop and fade together use all 1200 frames. Cut without a fade, the ramp would jump by
        // about 0.83 at the seam. Asking for 1100 + 200 = 1300 frames is more than the buffer
        // holds, hence the exception below.
        var loop = buffer.CrossfadeLoop(1000, 200);

        Assert.Equal(1000, loop.Frames);
        Assert.True(MathF.Abs(loop.Left[999] - loop.Left[0]) < 0.01f);
        Assert.True(MathF.Abs(loop.Right[999] - loop.Right[0]) < 0.01f);
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.CrossfadeLoop(1100, 200));
    }

    [Fact]
    public void Trimming_drops_only_the_quiet_end()
    {
        var buffer = new SynthBuffer(10);
        buffer.AddStereo(0, 0.5f, 0f);
        buffer.AddStereo(5, 0f, 0.01f);
        buffer.AddStereo(8, 0.00001f, 0f);

        // -60 dB is 0.001 of full scale. Frame 8 at 0.00001 is below that, while frame 5 at 0.01
        // is above it on the right channel only, so both channels must count. Frames 0 to 5
        // remain, which makes 6.
        var trimmed = buffer.TrimTail(-60f);

        Assert.Equal(6, trimmed.Frames);
        Assert.Equal(0.01f, trimmed.Right[5]);
    }

    [Fact]
    public void A_buffer_becomes_a_mono_or_stereo_clip()
    {
        var buffer = new SynthBuffer(2);
        buffer.AddStereo(0, 0.2f, 0.4f);

        var stereo = buffer.ToClip("s");
        var mono = buffer.ToClip("m", mono: true);

        // Stereo samples are interleaved left, right, frame by frame; mono is the mean of both,
        // (0.2 + 0.4) / 2 = 0.3.
        Assert.Equal([0.2f, 0.4f, 0f, 0f], stereo.Samples.ToArray());
        Assert.Equal(1, mono.Channels);
        Assert.Equal(0.3f, mono.Samples[0], 5);
        Assert.Equal(2, mono.FrameCount);
        Assert.Equal(AudioFormat.SampleRate, (int)(mono.FrameCount / mono.Length));
    }
}
