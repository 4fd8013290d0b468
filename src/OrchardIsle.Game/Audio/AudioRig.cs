using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Builds the game's audio object: the sound library filled from a <see cref="SoundCatalog"/>,
/// the audio manager, the music manager (its playlists arrive when the catalog's music is
/// rendered) and the ambience manager.
/// </summary>
public static class AudioRig
{
    public const string ObjectName = "Audio Manager";

    /// <summary>Creates the audio object in <paramref name="scene"/> and activates it.</summary>
    public static AudioManager Create(Scene scene, SoundCatalog catalog, AmbienceData[] ambience)
    {
        var audio = scene.CreateObject(ObjectName, active: false);
        var library = audio.AddComponent<SoundLibrary>();
        library.soundGroups = GroupsOf(catalog);
        var manager = audio.AddComponent<AudioManager>();
        audio.AddComponent<MusicManager>();
        audio.AddComponent<CatalogMusicLoader>().Catalog = catalog;
        audio.AddComponent<AmbienceManager>().ambienceData = ambience;
        audio.SetActive(true);
        return manager;
    }

    /// <summary>One library group per effect of the catalog, with all its variants.</summary>
    public static SoundLibrary.SoundGroup[] GroupsOf(SoundCatalog catalog)
    {
        var groups = new SoundLibrary.SoundGroup[EffectDesigns.All.Count];
        for (var i = 0; i < groups.Length; i++)
        {
            var name = EffectDesigns.All[i].Name;
            groups[i] = new SoundLibrary.SoundGroup { groupID = name, group = catalog.Effects[name] };
        }

        return groups;
    }
}
