using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.UI.Options;

/// <summary>
/// Puts the player's settings into effect: when play starts and after every change, the window
/// mode goes to the scene's window, the interface size to every root canvas, the animation speed
/// to <see cref="GameSpeed"/>; every frame, while the mute is on and the window has lost the
/// focus, the mixer's master group is silent, and a window mode changed outside the options (F11)
/// is kept as the setting. (The volumes are the options view's to apply.)
/// </summary>
public sealed class SettingsApplier : Component, IUpdatable
{
    /// <summary>The reference canvas the interface is authored on, at interface size 1.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    private readonly List<Canvas> canvases = [];
    private System.Action? apply;
    private bool muted;

    public PlayerSettings? settings;

    /// <summary>True while the sound is held silent because the window is in the background.</summary>
    public bool IsMutedForFocus => muted;

    public void Update()
    {
        // The window may change its mode by itself (F11, the window manager): the setting follows it.
        if (settings is not null && Scene.Window.IsFullScreen != (settings.WindowMode == WindowMode.FullScreen))
        {
            settings.WindowMode = Scene.Window.IsFullScreen ? WindowMode.FullScreen : WindowMode.Windowed;
        }

        var mute = settings is { MuteWhenUnfocused: true } && !Scene.Window.IsFocused;
        if (mute != muted)
        {
            muted = mute;
            AudioEngine.Current.Mixer.Master.VolumeDecibels = mute ? Decibels.Silence : 0f;
        }
    }

    /// <summary>Applies every setting but the mute, which <see cref="Update"/> follows.</summary>
    public void Apply()
    {
        if (settings is null)
        {
            return;
        }

        Scene.Window.SetFullScreen(settings.WindowMode == WindowMode.FullScreen);
        if (GameSpeed.TryGetInstance(out var speed))
        {
            speed.SetAnimationSpeed(settings.AnimationSpeed);
        }

        var reference = ReferenceResolution / settings.InterfaceScale;
        canvases.Clear();
        Scene.FindAll(canvases);
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].ParentCanvas is null && canvases[i].ReferenceResolution != reference)
            {
                canvases[i].ReferenceResolution = reference;
            }
        }

        canvases.Clear();
    }

    protected override void OnStart()
    {
        if (settings is not null)
        {
            apply ??= Apply;
            settings.Changed += apply;
        }

        Apply();
    }

    protected override void OnDestroyed()
    {
        if (settings is not null && apply is not null)
        {
            settings.Changed -= apply;
        }

        if (muted)
        {
            AudioEngine.Current.Mixer.Master.VolumeDecibels = 0f;
        }
    }
}
