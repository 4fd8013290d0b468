/*
 * Checks how MusicManager picks tracks, schedules the next pick and fades between sources. Every
 * test starts from a fresh AudioTestScene whose callback adds the manager with a 3 s main track, a
 * 10 s market track and a 2 s fade. The tests then move the scene's clock and compare the source
 * that is active now with one saved earlier, since a track change shows up as a different source
 * even when the clip is the same.
 */
using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class MusicManagerTests : IDisposable
{
    private const float Fade = 2f;
    private static readonly AudioClip Short = AudioTestScene.Clip("Short", 0.1f, 3f);
    private static readonly AudioClip Market = AudioTestScene.Clip("Market", 0.1f, 10f);

    private readonly AudioTestScene audio;
    /// <summary>
    /// Set inside the callback handed to AudioTestScene, so the scene has to run that callback
    /// before a test touches this field.
    /// </summary>
    private MusicManager music = null!;

    public MusicManagerTests() =>
        audio = new AudioTestScene(audioObject =>
        {
            music = audioObject.AddComponent<MusicManager>();
            music.tracks = [Short];
            music.marketTracks = [Market];
            music.fadeDuration = Fade;
        });

    /// <summary>
    /// Looked up again on each read, because the manager moves the active index at a switch; save
    /// the result to compare before and after.
    /// </summary>
    private AudioSource ActiveSource => audio.Manager.musicSources[audio.Manager.activeMusicSourceIndex];

    public void Dispose() => audio.Dispose();

    [Fact]
    public void The_main_playlist_starts_when_the_manager_first_runs()
    {
        Assert.Same(Short, ActiveSource.Clip);
        Assert.Equal(0, music.lastMainTrackIndex);
        Assert.True(music.IsCallScheduled(MusicManager.PlaylistCallName));
    }

    [Fact]
    public void A_playlist_of_one_track_replays_it_after_its_length_and_the_fade()
    {
        var startedAt = audio.Scene.Time.Time;
        var firstSource = ActiveSource;

        // The next pick is due 3 + 2 = 5 s after the start, so the checks at 4.95 s and 5.05 s
        // bracket it.
        audio.RunUntilTime(startedAt + Short.Length + Fade - 0.05);
        Assert.Same(firstSource, ActiveSource);

        audio.RunUntilTime(startedAt + Short.Length + Fade + 0.05);
        Assert.NotSame(firstSource, ActiveSource);
        Assert.Same(Short, ActiveSource.Clip);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_playlist_and_its_fades_keep_real_time_while_the_game_is_paused_or_sped_up(float timeScale)
    {
        audio.Scene.Time.TimeScale = timeScale;
        var startedAt = audio.Scene.Time.UnscaledTime;
        var firstSource = ActiveSource;

        // RunFor takes a duration, not a point in time, so real time already gone since startedAt
        // is taken off. Both checks use unscaled time, as scaled time stands still in the row with
        // scale 0.
        audio.Host.RunFor(Short.Length + Fade - 0.05 - (audio.Scene.Time.UnscaledTime - startedAt));
        Assert.Same(firstSource, ActiveSource);
        Assert.Equal(1f, firstSource.Volume);

        audio.Host.RunFor(0.1);
        Assert.NotSame(firstSource, ActiveSource);
        // One whole fade later the new source must be at full volume, which a fade on scaled time
        // could not reach at scale 0.
        audio.Host.RunFor(Fade);
        Assert.Equal(1f, ActiveSource.Volume);
    }

    [Fact]
    public void Two_quick_playlist_switches_leave_only_the_second_playlists_call()
    {
        music.PlayMarketTracks();
        Assert.Same(Market, ActiveSource.Clip);
        music.PlayMainTracks();
        Assert.Same(Short, ActiveSource.Clip);
        var switchedAt = audio.Scene.Time.Time;

        // The market's call (due after 12 s) is gone; the main one comes after 5 s.
        audio.RunUntilTime(switchedAt + Short.Length + Fade + 0.05);
        Assert.Same(Short, ActiveSource.Clip);
        // At 13 s the market call, had it survived, would have fired at 12 s and put Market on.
        audio.RunUntilTime(switchedAt + 13);
        Assert.NotSame(Market, ActiveSource.Clip);
        Assert.False(music.IsMarketPlaylist);
    }

    [Fact]
    public void A_pick_never_repeats_the_last_track_of_its_playlist()
    {
        music.tracks = [AudioTestScene.Clip("A", 0.1f, 1f), AudioTestScene.Clip("B", 0.1f, 1f), AudioTestScene.Clip("C", 0.1f, 1f)];

        // The start-up pick left index 0 here, which is also valid in the new list, so the first
        // pick below is already bound by the rule. With three tracks, 50 picks that allowed
        // repeats would almost surely show one.
        var last = music.lastMainTrackIndex;
        for (var i = 0; i < 50; i++)
        {
            music.PlayMainTracks();
            Assert.NotEqual(last, music.lastMainTrackIndex);
            Assert.InRange(music.lastMainTrackIndex, 0, 2);
            last = music.lastMainTrackIndex;
        }
    }

    [Fact]
    public void An_empty_playlist_plays_nothing_and_starts_once_tracks_arrive()
    {
        music.tracks = [];
        // The call scheduled at start-up is still pending here, so an empty playlist has to cancel
        // it as well as schedule nothing.
        music.PlayMainTracks();
        Assert.False(music.IsCallScheduled(MusicManager.PlaylistCallName));

        var newTrack = AudioTestScene.Clip("Late", 0.1f, 4f);
        music.SetPlaylists([newTrack], [Market]);

        Assert.Same(newTrack, ActiveSource.Clip);
        Assert.True(music.IsCallScheduled(MusicManager.PlaylistCallName));
    }

    [Fact]
    public void New_playlists_do_not_interrupt_a_playlist_that_is_running()
    {
        var playing = ActiveSource;

        // The new main list holds only Market, so a restart would show as another source or
        // another clip.
        music.SetPlaylists([Market], [Market]);

        Assert.Same(playing, ActiveSource);
        Assert.Same(Short, ActiveSource.Clip);
    }
}
