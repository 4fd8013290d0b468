namespace OrchardIsle.Game.UI.Options;

/// <summary>The texts of the pause menu and the options, kept in content/ui/options.json under these names.</summary>
public enum OptionsText
{
    PauseTitle,
    ResumeButton,
    OptionsButton,
    SaveAndQuitButton,
    QuitButton,
    OptionsTitle,
    BackButton,
    MasterVolume,
    SfxVolume,
    MusicVolume,
    WindowMode,
    Windowed,
    FullScreen,
    InterfaceScale,

    /// <summary>An interface size; "{0}" takes it as a percentage.</summary>
    InterfaceScaleFormat,
    MuteWhenUnfocused,
    On,
    Off,
    AnimationSpeed,

    /// <summary>An animation speed; "{0}" takes its factor.</summary>
    AnimationSpeedFormat,
    PreviousChoice,
    NextChoice,
    MasterVolumeHint,
    SfxVolumeHint,
    MusicVolumeHint,
    WindowModeHint,
    InterfaceScaleHint,
    MuteWhenUnfocusedHint,
    AnimationSpeedHint,

    /// <summary>The line under the settings when the pointer rests on none of them.</summary>
    KeysHint,
}
