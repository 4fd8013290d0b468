/*
 * Checks how AudioManager cross-fades music between its two players and hands out ambience
 * players, and how AmbienceManager and MusicPlayer use it. Each test has its own AudioTestScene,
 * and the fades advance as its host runs frames of 0.01 s. Starting a track changes the active
 * player within the call itself, so tests read activeMusicSourceIndex right afterwards and run
 * frames only to watch the volumes. Rendered samples are used where silence in the mix itself has
 * to be shown.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class MusicAndAmbienceTests : IDisposable
{
    private readonly AudioClip first = AudioTestScene.Clip("First", 0.1f, 30f);
    private readonly AudioClip second = AudioTestScene.Clip("Second", 0.1f, 30f);
    private readonly AudioTestScene audio = new();

    private AudioManager Manager => audio.Manager;

    public void Dispose() => audio.Dispose();

    [Fact]
    public void A_cross_fade_fades_the_old_track_out_then_the_new_one_in_without_overlap()
    {
        Manager.PlayMusic(first, 0.1f);
        // Lets the first fade finish, so that the old track stands at full volume when the
        // measured one begins.
        audio.Host.RunFor(0.2);
        var oldSource = Manager.musicSources[Manager.activeMusicSourceIndex];

        Manager.PlayMusic(second, 2f);
        var newSource = Manager.musicSources[Manager.activeMusicSourceIndex];
        Assert.NotSame(oldSource, newSource);
        Assert.Same(second, newSource.Clip);
        Assert.True(newSource.IsPlaying);

        var start = audio.Scene.Time.Time;
        var samples = new List<(double Time, float Old, float New)>();
        // Runs a little past the 2 s fade so that its end is sampled too.
        while (audio.Scene.Time.Time - start < 2.2)
        {
            audio.Host.RunFrame();
            samples.Add((audio.Scene.Time.Time - start, oldSource.Volume, newSource.Volume));
        }

        foreach (var (time, oldVolume, newVolume) in samples)
        {
            // At least one of the two volumes must be exactly 0 in each frame, which rules out any
            // overlap.
            Assert.True(MathF.Min(oldVolume, newVolume) == 0f, $"both sound at {time:F2} s");
            // The fade has two halves of 1 s: the old volume falls as 1 - t, then the new one
            // rises as t - 1. At 0.5 s the old is near 0.5, at 1.5 s the new is. The frames around
            // the turn at 1 s are left out, as they may fall on either side.
            if (time < 0.95)
            {
                Assert.True(MathF.Abs(1f - (float)time - oldVolume) < 0.05f, $"old volume {oldVolume} at {time:F2} s");
                Assert.Equal(0f, newVolume);
            }
            else if (time > 1.05 && time < 1.95)
            {
                Assert.Equal(0f, oldVolume);
                Assert.True(MathF.Abs((float)(time - 1.0) - newVolume) < 0.05f, $"new volume {newVolume} at {time:F2} s");
            }
        }

        Assert.Equal(1f, newSource.Volume);
        Assert.True(oldSource.IsPlaying, "the old player runs on silently until its clip ends");
    }

    [Fact]
    public void Playing_no_music_fades_the_track_out_and_leaves_silence()
    {
        Manager.PlayMusic(first, 0.2f);
        audio.Host.RunFor(0.3);
        // A second track is needed so that both players have held a clip before the music stops.
        Manager.PlayMusic(second, 0.2f);
        audio.Host.RunFor(0.3);

        Manager.StopMusic();
        audio.Host.RunFor(1.5);

        // The player that fades "in" held the first track, still running silently: it must stay quiet.
        Assert.All(Manager.musicSources, s => Assert.True(!s.IsPlaying || s.Volume == 0f));
        // Thrown away so that any remaining volume ramp in the mixer has run out before exact
        // zeros are expected.
        audio.RenderLeft(4096);
        Assert.All(audio.RenderLeft(64), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void The_one_argument_switch_stops_its_own_earlier_cross_fade()
    {
        Manager.PlayMusic(first);
        var earlier = Manager.musicCrossFadeRoutine;
        audio.Host.RunFor(0.2);

        // Comes 0.2 s into the first fade. Were the earlier routine left running, two routines
        // would write to the same players' volumes.
        Manager.PlayMusic(second);

        Assert.NotNull(earlier);
        Assert.False(earlier.IsRunning);
        Assert.NotSame(earlier, Manager.musicCrossFadeRoutine);
        audio.Host.RunFor(1.1);
        Assert.Equal(1f, Manager.musicSources[Manager.activeMusicSourceIndex].Volume);
    }

    [Fact]
    public void A_zero_length_cross_fade_switches_at_once()
    {
        Manager.PlayMusic(first, 0f);
        audio.Host.RunFrames(3);

        Assert.Equal(1f, Manager.musicSources[Manager.activeMusicSourceIndex].Volume);
        // With two music players, 1 minus the active index is the other one.
        Assert.Equal(0f, Manager.musicSources[1 - Manager.activeMusicSourceIndex].Volume);
    }

    [Fact]
    public void Ambience_takes_the_first_idle_player_and_fades_in_on_game_time()
    {
        Manager.PlayAmbience(first, 0.6f, 1f);
        Manager.PlayAmbience(second, 0.4f, 0f);
        var sea = Manager.ambienceSources[0];
        Assert.Same(first, sea.Clip);
        Assert.Same(second, Manager.ambienceSources[1].Clip);
        Assert.True(sea.Loop && sea.IsPlaying);
        // No frame has run yet: the bed is already playing, but its fade starts from 0.
        Assert.Equal(0f, sea.Volume);

        audio.Host.RunFor(0.5);
        // Halfway through a 1 s fade to 0.6 the volume should be around 0.3; the wide range leaves
        // the shape of the fade open.
        Assert.InRange(sea.Volume, 0.1f, 0.5f);
        audio.Host.RunFor(0.6);
        Assert.Equal(0.6f, sea.Volume, 3);
        Assert.Equal(0.4f, Manager.ambienceSources[1].Volume, 3);
    }

    [Fact]
    public void Ambience_with_every_player_busy_replaces_player_zero()
    {
        // Ambience loops, so a bed never frees its player by ending, and after four calls none is
        // idle.
        for (var i = 0; i < AudioManager.AmbienceSourceCount; i++)
        {
            Manager.PlayAmbience(first, 1f, 0f);
        }

        Manager.PlayAmbience(second, 1f, 0f);

        Assert.Same(second, Manager.ambienceSources[0].Clip);
        Assert.Same(first, Manager.ambienceSources[3].Clip);
    }

    [Fact]
    public void The_ambience_manager_starts_its_entries_in_order_when_it_first_runs()
    {
        // Created inactive so that the entries can be filled in before the component first runs.
        var beds = audio.Scene.CreateObject("Beds", active: false).AddComponent<AmbienceManager>();
        beds.ambienceData =
        [
            new AmbienceData { clip = first, volume = 0.5f, fadeDuration = 0f },
            new AmbienceData { clip = null },
            new AmbienceData { clip = second, volume = 0.3f, fadeDuration = 0f },
        ];
        beds.SceneObject.SetActive(true);

        audio.Host.RunFrames(2);

        // The entry without a clip uses up no player: the third entry lands on player 1, and
        // player 2 stays idle.
        Assert.Same(first, Manager.ambienceSources[0].Clip);
        Assert.Same(second, Manager.ambienceSources[1].Clip);
        Assert.False(Manager.ambienceSources[2].IsPlaying);
    }

    [Fact]
    public void A_music_player_starts_its_track_and_stops_the_music()
    {
        var player = audio.Scene.CreateObject("Jukebox").AddComponent<MusicPlayer>();
        player.PlayMusic();
        // With no sound track set, the call leaves the active player without a clip.
        Assert.Null(Manager.musicSources[Manager.activeMusicSourceIndex].Clip);

        player.soundTrack = first;
        player.PlayMusic();
        Assert.Same(first, Manager.musicSources[Manager.activeMusicSourceIndex].Clip);

        player.StopMusic();
        // Checked before any frame runs: the player that is active after the stop already has no
        // clip, whatever the fade still has to do.
        Assert.Null(Manager.musicSources[Manager.activeMusicSourceIndex].Clip);
    }
}
