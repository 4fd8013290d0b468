/*
 * Tests the route from the preference file to the player's settings and back. One test sets
 * values, reopens the store and reads them again. The other writes a file with one bad entry among
 * good ones and compares every setting with what it should be. Volumes are read through UserData
 * and the rest through PlayerSettings, so both take part in each test, and PlayerSettings.Load
 * comes before UserData is created.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Options;

/// <summary>The settings kept in the preference file: each survives a new start, and one bad entry
/// costs only itself.</summary>
public sealed class PlayerSettingsTests
{
    /// <summary>
    /// The permitted steps and defaults come from the shipped options, so expected defaults follow
    /// that content.
    /// </summary>
    private static readonly SettingSteps Steps = MainSceneFixture.Shipped.Options.Steps;

    // Every entry good, with values other than the defaults.
    private static readonly Dictionary<string, string> GoodEntries = new()
    {
        [UserData.MASTER_VOLUME_KEY] = "{\"float\":\"0.25\"}",
        [UserData.SFX_VOLUME_KEY] = "{\"float\":\"0.5\"}",
        [UserData.MUSIC_VOLUME_KEY] = "{\"float\":\"0.75\"}",
        [PlayerSettings.WINDOW_MODE_KEY] = "{\"string\":\"FullScreen\"}",
        [PlayerSettings.INTERFACE_SCALE_KEY] = "{\"float\":\"1.25\"}",
        [PlayerSettings.MUTE_WHEN_UNFOCUSED_KEY] = "{\"int\":0}",
        [PlayerSettings.ANIMATION_SPEED_KEY] = "{\"float\":\"2\"}",
    };

    /// <summary>
    /// One bad value for each key in GoodEntries, of several kinds: a number out of range (5, 3 or
    /// 7), NaN, text where a number belongs, and a window mode name that does not exist.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { UserData.MASTER_VOLUME_KEY, "{\"float\":\"5\"}" },
        { UserData.SFX_VOLUME_KEY, "{\"float\":\"NaN\"}" },
        { UserData.MUSIC_VOLUME_KEY, "{\"string\":\"loud\"}" },
        { PlayerSettings.WINDOW_MODE_KEY, "{\"string\":\"Maximised\"}" },
        { PlayerSettings.INTERFACE_SCALE_KEY, "{\"float\":\"3\"}" },
        { PlayerSettings.MUTE_WHEN_UNFOCUSED_KEY, "{\"int\":7}" },
        { PlayerSettings.ANIMATION_SPEED_KEY, "{\"string\":\"fast\"}" },
    };

    [Fact]
    public void Every_setting_set_is_read_back_by_a_fresh_store_from_the_data_folder()
    {
        using var preferences = new TemporaryPreferences();
        var settings = PlayerSettings.Load(preferences.Store, Steps);
        var data = new UserData();
        data.MasterVolume = 0.25f;
        data.SfxVolume = 0.5f;
        data.MusicVolume = 0.75f;
        settings.WindowMode = WindowMode.FullScreen;
        settings.InterfaceScale = 1.25f;
        settings.MuteWhenUnfocused = false;
        settings.AnimationSpeed = 1.5f;

        // Reopen gives a fresh store over the same folder, so these values must have reached the
        // file and cannot come from the first settings object.
        var again = PlayerSettings.Load(preferences.Reopen(), Steps);
        Assert.Equal((0.25f, 0.5f, 0.75f), (data.MasterVolume, data.SfxVolume, data.MusicVolume));
        Assert.Equal(WindowMode.FullScreen, again.WindowMode);
        Assert.Equal(1.25f, again.InterfaceScale);
        Assert.False(again.MuteWhenUnfocused);
        Assert.Equal(1.5f, again.AnimationSpeed);
    }

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_takes_its_default_with_one_log_line_and_the_others_keep_their_values(string key, string bad)
    {
        using var preferences = new TemporaryPreferences();
        // Works on a copy, because GoodEntries is static and shared by all rows. The indexer
        // overwrites the good value, so the file still has one entry per key.
        var entries = new Dictionary<string, string>(GoodEntries) { [key] = bad };
        var lines = new List<string>();
        foreach (var (name, value) in entries)
        {
            lines.Add($"\"{name}\":{value}");
        }

        var store = preferences.Write("{\"version\":1,\"values\":{" + string.Join(",", lines) + "}}");
        // Capture starts before loading and also covers the creation of UserData, since a bad
        // volume has to be reported as well.
        using var log = new LogCapture();
        var settings = PlayerSettings.Load(store, Steps);
        var data = new UserData();

        // The volumes are first read further down, so the one line must already have been logged
        // by Load or by the UserData constructor.
        var line = Assert.Single(log.Lines);
        Assert.Contains(key, line, System.StringComparison.Ordinal);
        Assert.Contains("default", line, System.StringComparison.Ordinal);
        // Values are boxed and compared by type as well as amount, which is why the expected
        // numbers are written as floats.
        var read = new Dictionary<string, object>
        {
            [UserData.MASTER_VOLUME_KEY] = data.MasterVolume,
            [UserData.SFX_VOLUME_KEY] = data.SfxVolume,
            [UserData.MUSIC_VOLUME_KEY] = data.MusicVolume,
            [PlayerSettings.WINDOW_MODE_KEY] = settings.WindowMode,
            [PlayerSettings.INTERFACE_SCALE_KEY] = settings.InterfaceScale,
            [PlayerSettings.MUTE_WHEN_UNFOCUSED_KEY] = settings.MuteWhenUnfocused,
            [PlayerSettings.ANIMATION_SPEED_KEY] = settings.AnimationSpeed,
        };
        var expected = new Dictionary<string, object>
        {
            [UserData.MASTER_VOLUME_KEY] = 0.25f,
            [UserData.SFX_VOLUME_KEY] = 0.5f,
            [UserData.MUSIC_VOLUME_KEY] = 0.75f,
            [PlayerSettings.WINDOW_MODE_KEY] = WindowMode.FullScreen,
            [PlayerSettings.INTERFACE_SCALE_KEY] = 1.25f,
            [PlayerSettings.MUTE_WHEN_UNFOCUSED_KEY] = false,
            [PlayerSettings.ANIMATION_SPEED_KEY] = 2f,
        };
        // Volume and window mode defaults are written out here, while the other three are taken
        // from the steps.
        var defaults = new Dictionary<string, object>
        {
            [UserData.MASTER_VOLUME_KEY] = 1f,
            [UserData.SFX_VOLUME_KEY] = 1f,
            [UserData.MUSIC_VOLUME_KEY] = 1f,
            [PlayerSettings.WINDOW_MODE_KEY] = WindowMode.Windowed,
            [PlayerSettings.INTERFACE_SCALE_KEY] = Steps.DefaultInterfaceScale,
            [PlayerSettings.MUTE_WHEN_UNFOCUSED_KEY] = Steps.DefaultMuteWhenUnfocused,
            [PlayerSettings.ANIMATION_SPEED_KEY] = Steps.DefaultAnimationSpeed,
        };
        // Only the damaged key falls back. With a master volume of 5, for example, 1 is expected
        // there while the effects volume stays at 0.5 and the music at 0.75.
        expected[key] = defaults[key];
        Assert.Equal(expected, read);

        // The bad entry is gone from the file too, so the next start does not complain again.
        using var quiet = new LogCapture();
        PlayerSettings.Load(preferences.Reopen(), Steps);
        Assert.Empty(quiet.Lines);
    }
}
