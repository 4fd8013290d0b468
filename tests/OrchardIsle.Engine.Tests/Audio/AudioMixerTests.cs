/*
 * Renders short clips of known samples through a real AudioMixer and compares the interleaved
 * stereo result with values worked out by hand. xUnit builds a new instance of the class for each
 * test, so the mixer field starts without players every time. A test creates players, sets clips
 * and levels, then pulls blocks with TestClips.Render or lets a SilentAudioOutput move time on.
 * Block sizes are part of the expected numbers, because a stop or a volume change is spread over
 * the next block rendered.
 */
using System;
using OrchardIsle.Engine.Audio;
using Xunit;

namespace OrchardIsle.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly AudioMixer mixer = new();

    [Fact]
    public void Players_sum_and_a_mono_clip_sounds_on_both_channels()
    {
        mixer.CreatePlayer("a").PlayOneShot(TestClips.Constant(0.25f, 64));
        mixer.CreatePlayer("b").PlayOneShot(TestClips.Constant(0.5f, 64));

        var mix = TestClips.Render(mixer, 16);

        Assert.All(mix, sample => Assert.Equal(0.75f, sample, 5));
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.5f, -1f)]
    public void A_sum_beyond_full_scale_is_clipped(float each, float expected)
    {
        // Three players at 0.5 add up to 1.5, which must come out as exactly 1, and the negative
        // case as exactly -1.
        for (var i = 0; i < 3; i++)
        {
            mixer.CreatePlayer($"p{i}").PlayOneShot(TestClips.Constant(each, 64));
        }

        var mix = TestClips.Render(mixer, 8);

        Assert.All(mix, sample => Assert.Equal(expected, sample));
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels()
    {
        mixer.CreatePlayer("s").PlayOneShot(new AudioClip("stereo", [0.1f, -0.2f, 0.3f, -0.4f], 2));

        var mix = TestClips.Render(mixer, 3);

        // The clip holds two frames and three are rendered, so the last left and right pair is
        // silence.
        Assert.Equal([0.1f, -0.2f, 0.3f, -0.4f, 0f, 0f], mix);
    }

    [Fact]
    public void Group_levels_in_decibels_multiply_along_the_chain()
    {
        var music = mixer.GetOrAddGroup("Music");
        // A level of -6.0206 dB is a gain of about 0.5. The group and the master each apply it,
        // giving 0.25, and with the player's 0.5 the 0.8 sample ends at 0.1.
        Assert.True(music.SetFloat(MixerGroup.MasterVolumeParameter, -6.0206f));
        mixer.Master.VolumeDecibels = -6.0206f;
        var player = mixer.CreatePlayer("m", music);
        player.Volume = 0.5f;
        player.Clip = TestClips.Constant(0.8f, 64);
        player.Play();

        var mix = TestClips.Render(mixer, 4);

        Assert.All(mix, sample => Assert.Equal(0.8f * 0.5f * 0.25f, sample, 4));
        Assert.True(music.GetFloat("MasterVolume", out var level));
        Assert.Equal(-6.0206f, level);
    }

    [Fact]
    public void Groups_expose_only_their_level_and_ignore_nonsense_values()
    {
        var group = mixer.GetOrAddGroup("Effects");

        Assert.Same(group, mixer.GetOrAddGroup("Effects"));
        Assert.False(group.SetFloat("Pitch", 2f));
        Assert.False(group.GetFloat("Pitch", out _));
        // NaN leaves the level at 0 dB, while numbers out of range are held at the nearest limit:
        // -500 becomes Decibels.Silence, where the gain is exactly 0, and 100 becomes
        // MaximumDecibels.
        group.VolumeDecibels = float.NaN;
        Assert.Equal(0f, group.VolumeDecibels);
        group.VolumeDecibels = -500f;
        Assert.Equal(Decibels.Silence, group.VolumeDecibels);
        Assert.Equal(0f, group.EffectiveGain);
        group.VolumeDecibels = 100f;
        Assert.Equal(MixerGroup.MaximumDecibels, group.VolumeDecibels);
    }

    /// <summary>
    /// Gain is 10^(dB/20), so -20 dB gives 0.1. At -80 dB the formula alone would give 0.0001,
    /// which four decimals tell apart from the 0 expected here: that level counts as full silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0f)]
    [InlineData(6.0206f, 2f)]
    public void Decibels_convert_to_linear_gain(float decibels, float gain)
    {
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);
        // A gain of 0 has no finite level in decibels, so the way back is checked for positive
        // gains only.
        if (gain > 0f)
        {
            Assert.Equal(decibels, Decibels.FromGain(gain), 3);
        }
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip()
    {
        var player = mixer.CreatePlayer("fx");
        player.PlayOneShot(TestClips.Constant(0.5f, 10));
        Assert.True(player.IsPlaying);

        var mix = TestClips.Render(mixer, 16);

        Assert.False(player.IsPlaying);
        // Index 19 is the right sample of frame 9, the last of the ten-frame clip, and index 20 is
        // the left sample of the first frame after it.
        Assert.Equal(0.5f, mix[19], 5);
        Assert.Equal(0f, mix[20]);
        Assert.All(TestClips.Render(mixer, 16), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_looping_clip_starts_over_at_its_end_across_blocks()
    {
        var player = mixer.CreatePlayer("loop");
        player.Clip = new AudioClip("three", [0.1f, 0.2f, 0.3f], 1);
        player.Loop = true;
        player.Play();

        // Four frames from a three-frame clip wrap inside the block, and the second block must go
        // on at the clip's second sample, not at its start.
        var first = TestClips.Render(mixer, 4);
        var second = TestClips.Render(mixer, 4);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.1f], Left(first));
        Assert.Equal([0.2f, 0.3f, 0.1f, 0.2f], Left(second));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Stopping_fades_out_over_one_block_instead_of_cutting()
    {
        var player = mixer.CreatePlayer("music");
        player.Clip = TestClips.Constant(0.5f, 1000);
        player.Play();
        // This block brings the player to its full level first, so that the fade has something to
        // come down from.
        TestClips.Render(mixer, 10);

        player.Stop();
        Assert.False(player.IsPlaying);
        var fade = Left(TestClips.Render(mixer, 10));

        // The fade takes ten equal steps over the ten-frame block: the first frame is already one
        // step down, 0.5 * 0.9 = 0.45, and the last one reaches 0. IsPlaying turns false at once,
        // before the fade has been rendered.
        Assert.Equal(0.45f, fade[0], 4);
        Assert.Equal(0f, fade[9], 4);
        for (var i = 1; i < fade.Length; i++)
        {
            Assert.True(fade[i] < fade[i - 1]);
        }

        Assert.All(TestClips.Render(mixer, 10), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_volume_change_is_ramped_across_the_next_block()
    {
        var player = mixer.CreatePlayer("ramp");
        player.Clip = TestClips.Constant(1f, 1000);
        player.Play();
        TestClips.Render(mixer, 4);

        player.Volume = 0.5f;
        // From 1 to 0.5 over five frames is 0.1 a frame. The first frame has already moved, and
        // the last lands on the new volume.
        var ramp = Left(TestClips.Render(mixer, 5));

        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f], ramp, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void Play_restarts_the_main_clip_while_one_shots_go_on()
    {
        var player = mixer.CreatePlayer("p");
        player.Clip = TestClips.Ramp(100);
        player.Play();
        player.PlayOneShot(TestClips.Constant(0.5f, 100));
        TestClips.Render(mixer, 50);

        // The main clip stands at frame 50 here. Play takes it back to 0, so after 60 more frames
        // Time must tell 60 frames and not 110.
        player.Play();
        TestClips.Render(mixer, 60);

        Assert.True(player.IsPlaying);
        Assert.Equal(60 / (float)AudioFormat.SampleRate, player.Time, 6);
    }

    [Fact]
    public void A_player_with_every_voice_busy_gives_the_oldest_one_shot_way()
    {
        var player = mixer.CreatePlayer("busy");
        for (var i = 0; i < AudioPlayer.MaximumVoices; i++)
        {
            player.PlayOneShot(TestClips.Constant(0.01f, 1000));
        }

        // All voices are taken, so this clip replaces one of the quiet ones. The first frame then
        // holds 0.5 plus MaximumVoices - 1 times 0.01, which also shows that the replaced voice
        // adds nothing to the block.
        player.PlayOneShot(TestClips.Constant(0.5f, 1000));
        var mix = TestClips.Render(mixer, 2);

        Assert.Equal(0.5f + ((AudioPlayer.MaximumVoices - 1) * 0.01f), mix[0], 4);
    }

    [Fact]
    public void A_removed_player_falls_silent_and_plays_nothing_more()
    {
        var player = mixer.CreatePlayer("gone");
        player.Clip = TestClips.Constant(0.5f, 100);
        player.Play();

        // After removal both ways of starting a sound must do nothing, even though the caller
        // still holds the player and its clip.
        mixer.RemovePlayer(player);
        player.Play();
        player.PlayOneShot(player.Clip);

        Assert.False(player.IsPlaying);
        Assert.All(TestClips.Render(mixer, 4), sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// Three floats are one and a half stereo frames; a buffer has to hold whole left and right
    /// pairs.
    /// </summary>
    [Fact]
    public void A_buffer_of_half_a_frame_is_refused() =>
        Assert.Throws<ArgumentException>(() => mixer.Render(new float[3]));

    [Fact]
    public void The_silent_output_keeps_time_so_clips_end()
    {
        var player = mixer.CreatePlayer("fx");
        var looping = mixer.CreatePlayer("sea");
        looping.Clip = TestClips.Constant(0.1f, AudioFormat.SampleRate / 4);
        looping.Loop = true;
        looping.Play();
        player.PlayOneShot(TestClips.Constant(0.5f, AudioFormat.SampleRate / 2));
        var output = new SilentAudioOutput();

        // The one-shot lasts 0.5 s, so it still plays after 0.4 s and has ended after 0.51 s. The
        // looping clip lasts 0.25 s and is by then 0.01 s into its third pass.
        output.Update(mixer, 0.4);
        Assert.True(player.IsPlaying);
        output.Update(mixer, 0.11);

        Assert.False(player.IsPlaying);
        Assert.True(looping.IsPlaying);
        Assert.Equal((0.51 % 0.25) / 1f, looping.Time, 3);
    }

    /// <summary>
    /// Picks the left channel, the even indexes of the interleaved block. That is enough for the
    /// mono clips used here, which sound alike on both channels.
    /// </summary>
    private static float[] Left(float[] interleaved)
    {
        var left = new float[interleaved.Length / 2];
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = interleaved[i * 2];
        }

        return left;
    }
}
