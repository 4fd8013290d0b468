using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Keeps a shuffled playlist of main tracks and one of market tracks: each pick avoids repeating
/// the last track of its playlist, and the next pick is scheduled for when the track and its
/// fade are over. At most one playlist call is pending. Starts the main playlist when it first runs.
/// </summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    /// <summary>The name of the one pending playlist call.</summary>
    public const string PlaylistCallName = "Playlist";

    /// <summary>Redraws allowed while a pick equals the last track.</summary>
    private const int MaximumRedraws = 1000;

    /// <summary>Shortest wait before the next pick, so an empty clip cannot make picks spin.</summary>
    private const float MinimumPlaylistDelay = 0.5f;

    public AudioClip[] tracks = [];
    public AudioClip[] marketTracks = [];

    /// <summary>Cross-fade between tracks, in seconds.</summary>
    public float fadeDuration = 2f;

    public int lastMainTrackIndex = -1;
    public int lastMarketTrackIndex = -1;

    private Action? playMainTracks;
    private Action? playMarketTracks;
    private bool marketPlaying;
    private bool hasStarted;

    /// <summary>True while the market playlist is the one running (or waiting for tracks).</summary>
    public bool IsMarketPlaylist => marketPlaying;

    public void PlayMainTracks()
    {
        marketPlaying = false;
        PlayNext(tracks, ref lastMainTrackIndex, playMainTracks ??= PlayMainTracks);
    }

    public void PlayMarketTracks()
    {
        marketPlaying = true;
        PlayNext(marketTracks, ref lastMarketTrackIndex, playMarketTracks ??= PlayMarketTracks);
    }

    /// <summary>Gives the manager its playlists once they exist (music renders in the background);
    /// when it was waiting for tracks, the current playlist starts at once.</summary>
    public void SetPlaylists(AudioClip[] main, AudioClip[] market)
    {
        tracks = main ?? [];
        marketTracks = market ?? [];
        if (hasStarted && !IsCallScheduled(PlaylistCallName))
        {
            if (marketPlaying)
            {
                PlayMarketTracks();
            }
            else
            {
                PlayMainTracks();
            }
        }
    }

    protected override void OnStart()
    {
        hasStarted = true;
        PlayMainTracks();
    }

    private void PlayNext(AudioClip[] playlist, ref int lastIndex, Action again)
    {
        CancelCall(PlaylistCallName);

        // An empty playlist plays nothing and waits for SetPlaylists.
        if (playlist.Length == 0)
        {
            return;
        }

        var index = AudioRandom.Range(0, playlist.Length);
        for (var i = 0; i < MaximumRedraws && index == lastIndex; i++)
        {
            index = AudioRandom.Range(0, playlist.Length);
        }

        lastIndex = index;
        var clip = playlist[index];
        AudioManager.Instance?.PlayMusic(clip, fadeDuration);
        // A track plays out in real time, whatever the game clock does (paused, sped up).
        ScheduleCall(again, MathF.Max((clip?.Length ?? 0f) + fadeDuration, MinimumPlaylistDelay), PlaylistCallName, realTime: true);
    }
}
