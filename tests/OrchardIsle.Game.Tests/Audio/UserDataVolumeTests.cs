/*
 * Checks that UserData keeps its three volumes in the preference store and raises the matching
 * event on a change. Preferences.Store is static, so the constructor swaps in a memory store and
 * Dispose puts the previous one back; without that, tests would write to the store that others
 * use.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Game.Data;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class UserDataVolumeTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the store from before the
    /// swap.
    /// </summary>
    private readonly IPreferenceStore previousStore = Preferences.Store;
    private readonly MemoryPreferenceStore store = new();
    /// <summary>
    /// Also built before the swap, so UserData has to look up Preferences.Store when a volume is
    /// used, not when it is constructed.
    /// </summary>
    private readonly UserData userData = new();

    public UserDataVolumeTests() => Preferences.Store = store;

    public void Dispose() => Preferences.Store = previousStore;

    [Fact]
    public void Volumes_default_to_one_when_never_stored()
    {
        Assert.Equal(1f, userData.MasterVolume);
        Assert.Equal(1f, userData.SfxVolume);
        Assert.Equal(1f, userData.MusicVolume);
    }

    [Theory]
    [InlineData("MASTER_VOLUME")]
    [InlineData("SFX_VOLUME")]
    [InlineData("MUSIC_VOLUME")]
    public void Setting_a_volume_stores_it_under_its_key_then_raises_only_its_event(string key)
    {
        var raised = new List<string>();
        // Stays at -1 if no event fires. Each handler reads the store while the event is being
        // raised, so 0.3 proves that the value was stored first.
        float storedWhenRaised = -1f;
        userData.OnChangedMasterVolume += () => { raised.Add("MASTER_VOLUME"); storedWhenRaised = store.GetFloat(key); };
        userData.OnChangedSFXVolume += () => { raised.Add("SFX_VOLUME"); storedWhenRaised = store.GetFloat(key); };
        userData.OnChangedMusicVolume += () => { raised.Add("MUSIC_VOLUME"); storedWhenRaised = store.GetFloat(key); };

        switch (key)
        {
            case "MASTER_VOLUME": userData.MasterVolume = 0.3f; break;
            case "SFX_VOLUME": userData.SfxVolume = 0.3f; break;
            default: userData.MusicVolume = 0.3f; break;
        }

        // The list has to hold exactly one entry, so a second event or a repeated one fails.
        Assert.Equal([key], raised);
        Assert.Equal(0.3f, storedWhenRaised);
    }

    [Fact]
    public void A_new_player_data_reads_the_volumes_stored_before()
    {
        userData.MusicVolume = 0.4f;

        // The two instances have only the store in common, so the value must have come from there.
        Assert.Equal(0.4f, new UserData().MusicVolume);
    }
}
