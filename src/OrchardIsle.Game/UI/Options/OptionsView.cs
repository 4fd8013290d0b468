using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Options;

/// <summary>
/// The options: the master, effects and music volumes on sliders, then the window mode, the
/// interface size, the mute in the background and the animation speed as choices. The volumes are
/// set from the player data when the view is made and applied to the audio manager when it first
/// becomes active; a slider change stores its volume (which keeps it) and applies it at once. A
/// choice stores its setting, which the <see cref="SettingsApplier"/> puts into effect. Up, Down
/// and Tab choose a row, Left and Right change it; a line under the rows says what the chosen one does.
/// </summary>
public sealed class OptionsView : UIView, IUpdatable
{
    /// <summary>Real seconds between two ticks of a dragged slider, so a drag does not rattle.</summary>
    private const double SliderTickSeconds = 0.08;

    private readonly List<OptionsRow> rows = [];
    private Action<float>? masterChanged;
    private Action<float>? sfxChanged;
    private Action<float>? musicChanged;
    private Action<int>? windowModeChanged;
    private Action<int>? interfaceScaleChanged;
    private Action<int>? muteChanged;
    private Action<int>? animationSpeedChanged;
    private double lastTickTime = double.NegativeInfinity;

    public Slider? masterSlider;
    public Slider? sfxSlider;
    public Slider? musicSlider;
    public ChoiceStepper? windowModeChoice;
    public ChoiceStepper? interfaceScaleChoice;
    public ChoiceStepper? muteChoice;
    public ChoiceStepper? animationSpeedChoice;
    public CustomUIButton? backButton;

    /// <summary>The line that says what the chosen row does.</summary>
    public TextElement? hintText;

    public PlayerSettings? settings;

    public OptionsContent content = new();

    /// <summary>The row the keys work on, from the top; -1 before any is chosen.</summary>
    public int SelectedRow { get; private set; } = -1;

    public IReadOnlyList<OptionsRow> Rows => rows;

    /// <summary>Adds a row; rows are chosen in the order they are added.</summary>
    public void AddRow(OptionsRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.view = this;
        row.index = rows.Count;
        rows.Add(row);
        row.SetSelected(false);
    }

    /// <summary>Makes row <paramref name="index"/> the chosen one and shows its hint; -1 chooses none
    /// and shows how the keys work.</summary>
    public void Select(int index)
    {
        SelectedRow = index < 0 || rows.Count == 0 ? -1 : Math.Min(index, rows.Count - 1);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SetSelected(i == SelectedRow);
        }

        if (hintText is not null)
        {
            hintText.Text = content[SelectedRow >= 0 ? rows[SelectedRow].hint : OptionsText.KeysHint];
        }
    }

    public void Update()
    {
        if (!IsOpen || IsClosing)
        {
            return;
        }

        var input = Scene.Input;
        if (input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.Tab))
        {
            MoveSelection(1);
        }
        else if (input.WasKeyPressed(Key.Up))
        {
            MoveSelection(-1);
        }
        else if (input.WasKeyPressed(Key.Right))
        {
            ChangeSelected(1);
        }
        else if (input.WasKeyPressed(Key.Left))
        {
            ChangeSelected(-1);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        masterChanged = OnMasterChanged;
        sfxChanged = OnSfxChanged;
        musicChanged = OnMusicChanged;
        windowModeChanged = OnWindowModeChanged;
        interfaceScaleChanged = OnInterfaceScaleChanged;
        muteChanged = OnMuteChanged;
        animationSpeedChanged = OnAnimationSpeedChanged;
        var data = userData;
        Listen(masterSlider, data.MasterVolume, masterChanged);
        Listen(sfxSlider, data.SfxVolume, sfxChanged);
        Listen(musicSlider, data.MusicVolume, musicChanged);
        Listen(windowModeChoice, windowModeChanged);
        Listen(interfaceScaleChoice, interfaceScaleChanged);
        Listen(muteChoice, muteChanged);
        Listen(animationSpeedChoice, animationSpeedChanged);
        ShowChoices();
    }

    protected override void OnStart()
    {
        if (AudioManager.Instance is { } audio)
        {
            AudioRig.ApplyStoredVolumes(audio, userData);
        }
    }

    protected override void OnOpen()
    {
        var data = userData;
        masterSlider?.SetValueWithoutNotify(data.MasterVolume);
        sfxSlider?.SetValueWithoutNotify(data.SfxVolume);
        musicSlider?.SetValueWithoutNotify(data.MusicVolume);
        ShowChoices();
        Select(-1);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Forget(masterSlider, masterChanged);
        Forget(sfxSlider, sfxChanged);
        Forget(musicSlider, musicChanged);
        Forget(windowModeChoice, windowModeChanged);
        Forget(interfaceScaleChoice, interfaceScaleChanged);
        Forget(muteChoice, muteChanged);
        Forget(animationSpeedChoice, animationSpeedChanged);
    }

    private static void Listen(Slider? slider, float value, Action<float> changed)
    {
        if (slider is not null)
        {
            slider.SetValueWithoutNotify(value);
            slider.ValueChanged += changed;
        }
    }

    private static void Listen(ChoiceStepper? choice, Action<int> changed)
    {
        if (choice is not null)
        {
            choice.IndexChanged += changed;
        }
    }

    private static void Forget(Slider? slider, Action<float>? changed)
    {
        if (slider is not null && changed is not null)
        {
            slider.ValueChanged -= changed;
        }
    }

    private static void Forget(ChoiceStepper? choice, Action<int>? changed)
    {
        if (choice is not null && changed is not null)
        {
            choice.IndexChanged -= changed;
        }
    }

    /// <summary>The choices as the settings hold them; the window mode as the window is, since F11 switches it too.</summary>
    private void ShowChoices()
    {
        if (settings is null)
        {
            return;
        }

        windowModeChoice?.Show([content[OptionsText.Windowed], content[OptionsText.FullScreen]], Scene.Window.IsFullScreen ? 1 : 0);
        interfaceScaleChoice?.Show(Labels(settings.InterfaceScales, content.FormatInterfaceScale), IndexOf(settings.InterfaceScales, settings.InterfaceScale));
        muteChoice?.Show([content[OptionsText.Off], content[OptionsText.On]], settings.MuteWhenUnfocused ? 1 : 0);
        animationSpeedChoice?.Show(Labels(settings.AnimationSpeeds, content.FormatAnimationSpeed), IndexOf(settings.AnimationSpeeds, settings.AnimationSpeed));
    }

    private static string[] Labels(IReadOnlyList<float> steps, Func<float, string> format)
    {
        var labels = new string[steps.Count];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = format(steps[i]);
        }

        return labels;
    }

    private static int IndexOf(IReadOnlyList<float> steps, float value)
    {
        var nearest = PlayerSettings.Nearest(value, steps);
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] == nearest)
            {
                return i;
            }
        }

        return 0;
    }

    private void MoveSelection(int steps)
    {
        if (rows.Count == 0)
        {
            return;
        }

        // From no row, Down starts at the top and Up at the bottom; past an end it comes round.
        var from = SelectedRow < 0 ? (steps > 0 ? -1 : rows.Count) : SelectedRow;
        Select((((from + steps) % rows.Count) + rows.Count) % rows.Count);
        AudioManager.Instance?.PlaySFX(SoundNames.Hover, 0.5f, skipInterval: true);
    }

    private void ChangeSelected(int steps)
    {
        if (SelectedRow < 0 || SelectedRow >= rows.Count)
        {
            MoveSelection(1);
            return;
        }

        var row = rows[SelectedRow].SceneObject;
        if (row.GetComponentInChildren<Slider>() is { } slider)
        {
            slider.Value = Math.Clamp(slider.Value + (steps * content.VolumeKeyStep), slider.MinValue, slider.MaxValue);
        }
        else if (row.GetComponentInChildren<ChoiceStepper>() is { } choice && choice.Step(steps))
        {
            AudioManager.Instance?.PlaySFX(SoundNames.Click, 0.7f, skipInterval: true);
        }
    }

    private void OnMasterChanged(float volume)
    {
        userData.MasterVolume = volume;
        AudioManager.Instance?.SetMasterVolume(volume);
        Tick();
    }

    private void OnSfxChanged(float volume)
    {
        userData.SfxVolume = volume;
        AudioManager.Instance?.SetSFXVolume(volume);
        Tick();
    }

    private void OnMusicChanged(float volume)
    {
        userData.MusicVolume = volume;
        AudioManager.Instance?.SetMusicVolume(volume);
        Tick();
    }

    private void OnWindowModeChanged(int index)
    {
        if (settings is not null)
        {
            settings.WindowMode = index == 1 ? WindowMode.FullScreen : WindowMode.Windowed;
        }
    }

    private void OnInterfaceScaleChanged(int index)
    {
        if (settings is not null)
        {
            settings.InterfaceScale = settings.InterfaceScales[index];
        }
    }

    private void OnMuteChanged(int index)
    {
        if (settings is not null)
        {
            settings.MuteWhenUnfocused = index == 1;
        }
    }

    private void OnAnimationSpeedChanged(int index)
    {
        if (settings is not null)
        {
            settings.AnimationSpeed = settings.AnimationSpeeds[index];
        }
    }

    /// <summary>A soft tick at the new level, at most every <see cref="SliderTickSeconds"/> of real
    /// time: the effects' own spacing counts game time, which stands still in the pause menu.</summary>
    private void Tick()
    {
        var now = Time.UnscaledTime;
        if (now - lastTickTime < SliderTickSeconds)
        {
            return;
        }

        lastTickTime = now;
        AudioManager.Instance?.PlaySFX(SoundNames.Counter, 0.6f, skipInterval: true);
    }
}
