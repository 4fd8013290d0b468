using System;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Waits, frame by frame and without blocking, for the music that <see cref="Catalog"/> renders
/// in the background, then hands it to the music manager on its object and switches itself off.
/// A failed rendering is logged once and the game goes on without music.
/// </summary>
public sealed class CatalogMusicLoader : Component, IUpdatable
{
    public SoundCatalog? Catalog { get; set; }

    public void Update()
    {
        var music = Catalog?.Music;
        if (music is null || !music.IsCompleted)
        {
            return;
        }

        Enabled = false;
        if (!music.IsCompletedSuccessfully)
        {
            Log.Exception(music.Exception?.GetBaseException() ?? new InvalidOperationException("cancelled"), "Rendering the music");
            return;
        }

        var manager = SceneObject.GetComponent<MusicManager>();
        var collection = music.Result;
        manager?.SetPlaylists([.. collection.MainTracks], [.. collection.MarketTracks]);
    }
}
