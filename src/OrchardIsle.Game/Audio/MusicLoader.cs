using System;
using System.Threading.Tasks;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Waits, frame by frame and without blocking, for music that renders in the background (see
/// <see cref="SoundCatalog.Music"/>), then hands it to the music manager on its object and
/// switches itself off. A failed rendering is logged once and the game goes on without music.
/// </summary>
public sealed class MusicLoader : Component, IUpdatable
{
    public Task<MusicCollection>? Music { get; set; }

    public void Update()
    {
        var music = Music;
        if (music is null || !music.IsCompleted)
        {
            return;
        }

        Enabled = false;
        if (!music.IsCompletedSuccessfully)
        {
            Log.Exception(music.Exception?.GetBaseException() ?? new OperationCanceledException(), "Rendering the music");
            return;
        }

        var collection = music.Result;
        SceneObject.GetComponent<MusicManager>()?.SetPlaylists([.. collection.MainTracks], [.. collection.MarketTracks]);
    }
}
