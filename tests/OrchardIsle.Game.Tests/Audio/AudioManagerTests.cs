/*
 * Checks how AudioManager turns volume factors into mixer levels, sets up its players, guards its
 * single instance and picks a player for each effect. Each test works on its own AudioTestScene,
 * which has already run one frame, so the manager and its players exist when the test begins. Two
 * clocks matter: frames move the game time that limits effects, while sound advances only when
 * RenderLeft pulls samples from the mixer. Running frames therefore never ends a clip.
 */
using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioTestScene audio = new();

    private AudioManager Manager => audio.Manager;

    public void Dispose() => audio.Dispose();

    /// <summary>
    /// The level is 20 * log10(volume) with the factor held between 0.01 and 1: 0.25 gives 20 *
    /// -0.602 = -12.04, and 0.01 gives the floor of -40. Negative input and NaN end on the floor,
    /// and factors above 1 give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, -12.0412f)]
    [InlineData(0.01f, -40f)]
    [InlineData(0.001f, -40f)]
    [InlineData(0f, -40f)]
    [InlineData(-3f, -40f)]
    [InlineData(1.5f, 0f)]
    [InlineData(float.NaN, -40f)]
    public void Volume_factors_become_decibel_levels(float volume, float decibels) =>
        Assert.Equal(decibels, AudioManager.Level(volume), 3);

    [Fact]
    public void Master_and_effect_volumes_multiply_into_the_effects_level()
    {
        Manager.SetMasterVolume(0.5f);
        Manager.SetSFXVolume(0.5f);

        // Effects: 0.5 * 0.5 = 0.25, which is -12.04 dB. Music reaches the same level without
        // being set, because its base volume starts at 0.5.
        Assert.True(Manager.sfxMixer!.GetFloat(MixerGroup.MasterVolumeParameter, out var effects));
        Assert.True(Manager.musicMixer!.GetFloat(MixerGroup.MasterVolumeParameter, out var music));
        Assert.Equal(-12.04f, effects, 2);
        Assert.Equal(-12.04f, music, 2);
        Assert.Equal(0.5f, Manager.baseMusicVolume);
    }

    [Fact]
    public void Changing_the_master_volume_reapplies_both_levels()
    {
        Manager.SetMusicVolume(1f);
        Manager.SetSFXVolume(0.2f);

        // The products 0.001 * 1 and 0.001 * 0.2 both lie under the 0.01 floor, so both mixers
        // read -40. The base volume must stay 0.2; if the product were stored in it, raising the
        // master again could not restore the level.
        Manager.SetMasterVolume(0.001f);

        Manager.sfxMixer!.GetFloat(MixerGroup.MasterVolumeParameter, out var effects);
        Manager.musicMixer!.GetFloat(MixerGroup.MasterVolumeParameter, out var music);
        Assert.Equal(-40f, effects, 3);
        Assert.Equal(-40f, music, 3);
        Assert.Equal(0.2f, Manager.baseSFXVolume);
    }

    [Fact]
    public void Creating_the_manager_makes_its_named_players_under_its_object()
    {
        Assert.Same(Manager, AudioManager.Instance);
        Assert.Same(audio.Library, Manager.library);
        // The order in the arrays matters as well as the names, since other tests address players
        // by index.
        Assert.Equal(["Music Sources 1", "Music Sources 2"], Array.ConvertAll(Manager.musicSources, s => s.SceneObject.Name));
        Assert.Equal(["Ambience Source 1", "Ambience Source 2", "Ambience Source 3", "Ambience Source 4"], Array.ConvertAll(Manager.ambienceSources, s => s.SceneObject.Name));
        Assert.Equal(["SFX Source 1", "SFX Source 2", "SFX Source 3", "SFX Source 4"], Array.ConvertAll(Manager.sfxSources, s => s.SceneObject.Name));
        foreach (var music in Manager.musicSources)
        {
            Assert.Same(Manager.Transform, music.Transform.Parent);
            Assert.Same(Manager.musicMixer, music.Output);
            Assert.Equal(0.5f, music.Volume);
            Assert.False(music.Loop);
        }

        foreach (var ambience in Manager.ambienceSources)
        {
            Assert.Same(Manager.sfxMixer, ambience.Output);
            Assert.True(ambience.Loop);
        }

        Assert.All(Manager.sfxSources, s => Assert.Same(Manager.sfxMixer, s.Output));
    }

    [Fact]
    public void A_second_manager_logs_and_removes_its_own_object()
    {
        using var log = new LogCapture();
        var second = audio.Scene.CreateObject("Spare").AddComponent<AudioManager>();

        // Removal is checked after a frame has run. The spare manager must not have made players
        // of its own, nor taken over Instance.
        audio.Host.RunFrame();

        Assert.Contains("Destroy Audio ManagerSpare", log.Lines);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Empty(second.sfxSources);
        Assert.Same(Manager, AudioManager.Instance);
    }

    [Fact]
    public void A_rate_limited_effect_within_the_interval_is_dropped()
    {
        audio.RunUntilTime(1.0);
        Manager.PlaySFX("CardHover", 0.5f, skipInterval: false);
        // Only 0.05 s after the first effect, so the call is dropped and player 1 stays idle.
        audio.RunUntilTime(1.05);

        Manager.PlaySFX("CardHover", 0.5f, skipInterval: false);

        Assert.True(Manager.sfxSources[0].IsPlaying);
        Assert.False(Manager.sfxSources[1].IsPlaying);
    }

    [Fact]
    public void An_effect_that_skips_the_interval_always_plays_and_still_moves_the_last_time()
    {
        audio.RunUntilTime(1.0);
        Manager.PlaySFX("CardHover", 0.5f, skipInterval: false);
        audio.RunUntilTime(1.05);

        // The skipping call takes player 1, as player 0 is still busy, and sets the last play time
        // to 1.05.
        Manager.PlaySFX("Click", 1f, skipInterval: true);
        Assert.True(Manager.sfxSources[1].IsPlaying);
        Assert.Equal(audio.Scene.Time.Time, Manager.lastPlaySFXTime);

        // 0.11 s after the first effect but only 0.06 s after the skipping one: still dropped.
        audio.RunUntilTime(1.11);
        Manager.PlaySFX("CardHover", 0.5f, skipInterval: false);
        Assert.False(Manager.sfxSources[2].IsPlaying);

        // Now 0.11 s after the skipping effect, which is long enough. The call dropped at 1.11
        // cannot have moved the last play time, or this one would be just 0.05 s late and be
        // dropped too.
        audio.RunUntilTime(1.16);
        Manager.PlaySFX("CardHover", 0.5f, skipInterval: false);
        Assert.True(Manager.sfxSources[2].IsPlaying);
    }

    [Fact]
    public void With_every_effect_player_busy_a_new_effect_joins_player_zero()
    {
        // The clips do not end by themselves here, so this loop keeps each effect player occupied.
        for (var i = 0; i < AudioManager.SfxSourceCount; i++)
        {
            Manager.PlaySFX("Click", 1f, skipInterval: true);
        }

        Manager.PlaySFX("CardHover", 1f, skipInterval: true);

        // With the other three stopped and faded, player 0 alone still carries two sounds.
        for (var i = 1; i < AudioManager.SfxSourceCount; i++)
        {
            Manager.sfxSources[i].Stop();
        }

        // These frames are thrown away to let the stopped players fade out. What remains is two
        // clips of level 0.1 on player 0, which add up to 0.2.
        audio.RenderLeft(64);
        Assert.All(audio.RenderLeft(16), sample => Assert.Equal(0.2f, sample, 4));
    }

    [Fact]
    public void An_unknown_name_plays_nothing_but_counts_for_the_interval()
    {
        audio.RunUntilTime(1.0);

        // The unknown name finds no clip but still sets the last play time, so the valid effect at
        // the same moment falls within the interval and is dropped.
        Manager.PlaySFX("Nonexistent", 1f, skipInterval: false);
        Manager.PlaySFX("CardHover", 1f, skipInterval: false);

        Assert.All(Manager.sfxSources, s => Assert.False(s.IsPlaying));
        Assert.Equal(audio.Scene.Time.Time, Manager.lastPlaySFXTime);
    }

    [Fact]
    public void Effect_volume_scales_the_sound_and_stop_silences_every_effect_player()
    {
        Manager.PlaySFX("CardHover", 0.5f, skipInterval: true);
        // Clip level 0.1 times effect volume 0.5 gives 0.05.
        Assert.Equal(0.05f, audio.RenderLeft(4)[3], 4);

        Manager.StopSFX();

        Assert.All(Manager.sfxSources, s => Assert.False(s.IsPlaying));
        // Stopped players fade for a few samples, so exact silence is checked only after these
        // frames.
        audio.RenderLeft(64);
        Assert.All(audio.RenderLeft(8), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Destroying_the_manager_removes_its_players_from_the_mixer()
    {
        // Two music, four ambience and four effect players.
        Assert.Equal(10, audio.Engine.Mixer.Players.Count);

        Manager.SceneObject.Destroy();
        audio.Host.RunFrame();

        Assert.Empty(audio.Engine.Mixer.Players);
        Assert.Null(AudioManager.Instance);
    }
}
