using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Options;

/// <summary>The pause menu, the options and their controls, as the scene's host, bot and tests reach for them.</summary>
public sealed record OptionsParts(PauseMenuView PauseMenu, OptionsView Options, PlayerSettings Settings, SettingsApplier Applier)
{
    public required CustomUIButton ResumeButton { get; init; }

    public required CustomUIButton OptionsButton { get; init; }

    public required CustomUIButton SaveAndQuitButton { get; init; }

    public required CustomUIButton QuitButton { get; init; }

    public required CustomUIButton BackButton { get; init; }

    public required Slider MasterSlider { get; init; }

    public required Slider SfxSlider { get; init; }

    public required Slider MusicSlider { get; init; }
}
