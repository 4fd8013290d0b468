using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

/// <summary>
/// The player's settings beside the three volumes (which <see cref="UserData"/> keeps): window
/// mode, interface size, mute while the window is in the background, and the animation speed of
/// the game's own sequences. Each is kept in the preference store under its key and written at
/// once when set. <see cref="Load"/> checks every stored entry, the volumes' too: one of the wrong
/// type, or out of range, or not one of the authored steps, is logged in one line, removed from
/// the store and takes its default, and the others keep their values.
/// </summary>
public sealed class PlayerSettings
{
    public const string WINDOW_MODE_KEY = "WINDOW_MODE";
    public const string INTERFACE_SCALE_KEY = "INTERFACE_SCALE";
    public const string MUTE_WHEN_UNFOCUSED_KEY = "MUTE_WHEN_UNFOCUSED";
    public const string ANIMATION_SPEED_KEY = "ANIMATION_SPEED";

    private readonly IPreferenceStore store;
    private readonly IReadOnlyList<float> interfaceScales;
    private readonly IReadOnlyList<float> animationSpeeds;
    private readonly float defaultInterfaceScale;
    private readonly float defaultAnimationSpeed;
    private readonly bool defaultMute;

    private PlayerSettings(IPreferenceStore store, IReadOnlyList<float> interfaceScales, float defaultInterfaceScale, IReadOnlyList<float> animationSpeeds, float defaultAnimationSpeed, bool defaultMute)
    {
        this.store = store;
        this.interfaceScales = interfaceScales;
        this.animationSpeeds = animationSpeeds;
        this.defaultInterfaceScale = defaultInterfaceScale;
        this.defaultAnimationSpeed = defaultAnimationSpeed;
        this.defaultMute = defaultMute;
    }

    /// <summary>Raised after any of the settings was set.</summary>
    public event Action? Changed;

    public IReadOnlyList<float> InterfaceScales => interfaceScales;

    public IReadOnlyList<float> AnimationSpeeds => animationSpeeds;

    public WindowMode WindowMode
    {
        get => store.GetString(WINDOW_MODE_KEY, nameof(WindowMode.Windowed)) == nameof(WindowMode.FullScreen) ? WindowMode.FullScreen : WindowMode.Windowed;
        set => Store(() => store.SetString(WINDOW_MODE_KEY, value == WindowMode.FullScreen ? nameof(WindowMode.FullScreen) : nameof(WindowMode.Windowed)));
    }

    /// <summary>The interface size, one of <see cref="InterfaceScales"/>.</summary>
    public float InterfaceScale
    {
        get => store.GetFloat(INTERFACE_SCALE_KEY, defaultInterfaceScale);
        set => Store(() => store.SetFloat(INTERFACE_SCALE_KEY, Step(value, interfaceScales, nameof(InterfaceScale))));
    }

    public bool MuteWhenUnfocused
    {
        get => store.GetInt(MUTE_WHEN_UNFOCUSED_KEY, defaultMute ? 1 : 0) == 1;
        set => Store(() => store.SetInt(MUTE_WHEN_UNFOCUSED_KEY, value ? 1 : 0));
    }

    /// <summary>How fast the game's sequences run, one of <see cref="AnimationSpeeds"/>.</summary>
    public float AnimationSpeed
    {
        get => store.GetFloat(ANIMATION_SPEED_KEY, defaultAnimationSpeed);
        set => Store(() => store.SetFloat(ANIMATION_SPEED_KEY, Step(value, animationSpeeds, nameof(AnimationSpeed))));
    }

    /// <summary>The settings of <paramref name="store"/>, with the steps and defaults of
    /// <paramref name="steps"/>; every stored entry is checked first (see the class).</summary>
    public static PlayerSettings Load(IPreferenceStore store, SettingSteps steps)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(steps);
        var settings = new PlayerSettings(store, steps.InterfaceScales, steps.DefaultInterfaceScale, steps.AnimationSpeeds, steps.DefaultAnimationSpeed, steps.DefaultMuteWhenUnfocused);
        settings.CheckVolume(UserData.MASTER_VOLUME_KEY);
        settings.CheckVolume(UserData.SFX_VOLUME_KEY);
        settings.CheckVolume(UserData.MUSIC_VOLUME_KEY);
        settings.CheckStored(WINDOW_MODE_KEY, store.GetString(WINDOW_MODE_KEY, string.Empty) is nameof(WindowMode.Windowed) or nameof(WindowMode.FullScreen), "\"Windowed\" or \"FullScreen\"", nameof(WindowMode.Windowed));
        settings.CheckStep(INTERFACE_SCALE_KEY, steps.InterfaceScales, steps.DefaultInterfaceScale);
        settings.CheckStored(MUTE_WHEN_UNFOCUSED_KEY, store.GetInt(MUTE_WHEN_UNFOCUSED_KEY, -1) is 0 or 1, "0 or 1", steps.DefaultMuteWhenUnfocused ? "1" : "0");
        settings.CheckStep(ANIMATION_SPEED_KEY, steps.AnimationSpeeds, steps.DefaultAnimationSpeed);
        return settings;
    }

    /// <summary>The step nearest to <paramref name="value"/>, so a setting always holds an authored step.</summary>
    public static float Nearest(float value, IReadOnlyList<float> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var best = steps[0];
        for (var i = 1; i < steps.Count; i++)
        {
            if (MathF.Abs(steps[i] - value) < MathF.Abs(best - value))
            {
                best = steps[i];
            }
        }

        return best;
    }

    private static float Step(float value, IReadOnlyList<float> steps, string name)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] == value)
            {
                return value;
            }
        }

        throw new ArgumentOutOfRangeException(name, value, "Not one of the authored steps.");
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Store(Action write)
    {
        write();
        Changed?.Invoke();
    }

    private void CheckVolume(string key)
    {
        var volume = store.GetFloat(key, float.NaN);
        CheckStored(key, volume is >= 0f and <= 1f, "a volume from 0 to 1", Show(UserData.DefaultVolume));
    }

    private void CheckStep(string key, IReadOnlyList<float> steps, float fallback)
    {
        var value = store.GetFloat(key, float.NaN);
        var known = false;
        for (var i = 0; i < steps.Count; i++)
        {
            known |= steps[i] == value;
        }

        var wanted = new List<string>(steps.Count);
        for (var i = 0; i < steps.Count; i++)
        {
            wanted.Add(Show(steps[i]));
        }

        CheckStored(key, known, "one of " + string.Join(", ", wanted), Show(fallback));
    }

    /// <summary>Removes a stored entry that is not <paramref name="wanted"/>, with one log line.</summary>
    private void CheckStored(string key, bool good, string wanted, string fallback)
    {
        if (good || !store.HasKey(key))
        {
            return;
        }

        Log.Warning($"The setting {key} holds {Describe(key)}, not {wanted}; it goes back to its default, {fallback}.");
        store.DeleteKey(key);
    }

    /// <summary>What an entry holds, as the log line names it; the store gives the fallback of a
    /// read of another type, so a fallback no entry can hold marks the type that is not there.</summary>
    private string Describe(string key)
    {
        const string noText = "\0";
        var text = store.GetString(key, noText);
        if (text != noText)
        {
            return $"the text \"{text}\"";
        }

        var whole = store.GetInt(key, int.MinValue);
        return whole != int.MinValue
            ? "the whole number " + whole.ToString(CultureInfo.InvariantCulture)
            : "the number " + Show(store.GetFloat(key, float.NaN));
    }
}
