using System;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Game.Data;

/// <summary>The three volume settings: the only player data read back from the preference store.</summary>
public sealed partial class UserData
{
    public const string MASTER_VOLUME_KEY = "MASTER_VOLUME";
    public const string SFX_VOLUME_KEY = "SFX_VOLUME";
    public const string MUSIC_VOLUME_KEY = "MUSIC_VOLUME";

    /// <summary>Volume a setting has before the player ever changed it.</summary>
    internal const float DefaultVolume = 1f;

    /// <summary>Raised after <see cref="MasterVolume"/> is stored.</summary>
    public event Action? OnChangedMasterVolume;

    /// <summary>Raised after <see cref="SfxVolume"/> is stored.</summary>
    public event Action? OnChangedSFXVolume;

    /// <summary>Raised after <see cref="MusicVolume"/> is stored.</summary>
    public event Action? OnChangedMusicVolume;

    /// <summary>Master volume factor, read from and written to the preference store at once.</summary>
    public float MasterVolume
    {
        get => Preferences.Store.GetFloat(MASTER_VOLUME_KEY, DefaultVolume);
        set
        {
            Preferences.Store.SetFloat(MASTER_VOLUME_KEY, value);
            OnChangedMasterVolume?.Invoke();
        }
    }

    /// <summary>Sound-effect volume factor, read from and written to the preference store at once.</summary>
    public float SfxVolume
    {
        get => Preferences.Store.GetFloat(SFX_VOLUME_KEY, DefaultVolume);
        set
        {
            Preferences.Store.SetFloat(SFX_VOLUME_KEY, value);
            OnChangedSFXVolume?.Invoke();
        }
    }

    /// <summary>Music volume factor, read from and written to the preference store at once.</summary>
    public float MusicVolume
    {
        get => Preferences.Store.GetFloat(MUSIC_VOLUME_KEY, DefaultVolume);
        set
        {
            Preferences.Store.SetFloat(MUSIC_VOLUME_KEY, value);
            OnChangedMusicVolume?.Invoke();
        }
    }
}
