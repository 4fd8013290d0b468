/*
 * Checks the pause menu and its options by the colours in pictures that the game writes from a
 * process of its own. Each test calls Shoot with a menu number, which starts the display if
 * needed, runs the game for 90 frames and loads the result. The rectangles are fixed pixel
 * positions, so a change of layout or window size means measuring them again.
 */
using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>Pictures of the pause menu and of the options over it, in the window at 1280x720.</summary>
[Collection(WindowCollection.Name)]
public sealed class PauseMenuScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Cream = "#FCF0D5";
    private const string ButtonGreen = "#84BD58";
    private const string SliderGreen = "#5C9E48";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-pause-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_pause_menu_shows_its_panel_and_a_column_of_green_buttons()
    {
        var picture = Shoot(1);

        // A strip 340 wide and 40 high from (470, 190), where more than half must be panel colour.
        Assert.True(picture.ShareNear(Cream, 30, 470, 190, 340, 40) > 0.5f, "No parchment panel in the middle.");
        // Resume and Options; a picture keeps no save, so Save and quit to title below them is grey.
        Assert.True(picture.ShareNear(ButtonGreen, 45, 520, 225, 240, 140) > 0.3f, "No green buttons on the panel.");
    }

    [WindowFact]
    public void The_options_show_their_volume_sliders_over_the_pause_menu()
    {
        var picture = Shoot(2);

        Assert.True(picture.ShareNear(Cream, 30, 300, 80, 680, 30) > 0.5f, "No parchment panel across the middle.");
        // Only a tenth is asked for, since the rectangle takes in more than the fills of the
        // sliders.
        Assert.True(picture.ShareNear(SliderGreen, 40, 640, 170, 280, 130) > 0.1f, "No green slider fills.");
    }

    private Picture Shoot(int menu)
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, $"menu-{menu}.png");
        var result = GameProcess.Run(["--screenshot", path, "--island", "--menu", menu.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "90"], display.Display);
        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(path);
    }
}
