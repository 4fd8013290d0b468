using System.Collections.Generic;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Builds the game's audio object: the sound library, the audio manager, the music manager (its
/// playlists arrive when the music has loaded) and the ambience manager.
/// </summary>
public static class AudioRig
{
    public const string ObjectName = "Audio Manager";

    /// <summary>Creates the audio object in <paramref name="scene"/> and activates it; the sounds
    /// of <paramref name="catalog"/> join it as they finish loading, and the ambience beds that
    /// <paramref name="ambienceLoops"/> name start once they are there.</summary>
    public static AudioManager Create(Scene scene, SoundCatalog catalog, IReadOnlyList<AmbienceLoop> ambienceLoops, SoundCache? cache = null)
    {
        System.ArgumentNullException.ThrowIfNull(catalog);
        var manager = Create(scene, [], [], catalog.Music);
        var loader = manager.SceneObject.AddComponent<SoundLoader>();
        loader.Effects = catalog.Effects;
        loader.Beds = catalog.Ambience;
        loader.AmbienceLoops = ambienceLoops;
        loader.Cache = cache;
        loader.Poll();
        return manager;
    }

    /// <summary>Creates the audio object from its parts and activates it.</summary>
    public static AudioManager Create(Scene scene, SoundLibrary.SoundGroup[] groups, AmbienceData[] ambience, Task<MusicCollection> music)
    {
        var audio = scene.CreateObject(ObjectName, active: false);
        audio.AddComponent<SoundLibrary>().soundGroups = groups;
        var manager = audio.AddComponent<AudioManager>();
        audio.AddComponent<MusicManager>();
        audio.AddComponent<MusicLoader>().Music = music;
        audio.AddComponent<AmbienceManager>().ambienceData = ambience;
        audio.SetActive(true);
        return manager;
    }

    /// <summary>One library group per effect, with all its variants.</summary>
    public static SoundLibrary.SoundGroup[] GroupsOf(IReadOnlyDictionary<string, AudioClip[]> effects)
    {
        var groups = new List<SoundLibrary.SoundGroup>(effects.Count);
        foreach (var (name, clips) in effects)
        {
            groups.Add(new SoundLibrary.SoundGroup { groupID = name, group = clips });
        }

        return [.. groups];
    }

    /// <summary>Applies the player's stored volumes to the manager, as the options view does
    /// when it first opens; call it at start so the settings hold before that.</summary>
    public static void ApplyStoredVolumes(AudioManager manager, UserData userData)
    {
        manager.SetMasterVolume(userData.MasterVolume);
        manager.SetSFXVolume(userData.SfxVolume);
        manager.SetMusicVolume(userData.MusicVolume);
    }
}
