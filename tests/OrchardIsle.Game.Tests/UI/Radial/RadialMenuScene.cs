using System;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Radial;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>The game's scene past its start screen, with the pointer's moves around the radial menu.</summary>
internal sealed class RadialMenuScene : IDisposable
{
    public RadialMenuScene()
    {
        Game = new MainSceneFixture();
        Game.ClickAt(Game.Parts.StartButtonScreen());
        Game.Host.RunFor(1.5);
        Game.Settle();
    }

    public MainSceneFixture Game { get; }

    public RadialMenuView View => Game.Parts.RadialMenu!;

    public RadialMenu Menu => View.radialMenu!;

    /// <summary>A point over bare island, clear of the HUD and the hand.</summary>
    public Vector2 OverIsland => Game.ScreenOf(Game.FreeTileInView().Transform.Position);

    /// <summary>Presses the right button at <paramref name="at"/> and holds it still for <paramref name="seconds"/>.</summary>
    public void PressAndHoldRight(Vector2 at, double seconds)
    {
        Game.Host.Input.MovePointer(at);
        Game.Host.RunFrame();
        Game.Host.Input.Press(PointerButton.Secondary);
        Game.Host.RunFor(seconds);
    }

    /// <summary>Opens the menu by a hold at <paramref name="at"/> a little longer than its hold time.</summary>
    public void OpenAt(Vector2 at) => PressAndHoldRight(at, View.holdDuration + 0.1);

    /// <summary>Moves the pointer in even steps to <paramref name="to"/>, the buttons as they are.</summary>
    public void MoveTo(Vector2 to, int steps = 8)
    {
        var from = Game.Host.Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            Game.Host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Game.Host.RunFrame();
        }
    }

    public void ReleaseRight()
    {
        Game.Host.Input.Release(PointerButton.Secondary);
        Game.Host.RunFrame();
    }

    /// <summary>The slice running <paramref name="action"/>.</summary>
    public RadialMenuItem Slice(string action) => Menu.itemList.Find(item => item.actionId == action)
        ?? throw new Xunit.Sdk.XunitException($"No slice for \"{action}\".");

    /// <summary>The screen point at the middle of a slice's icon.</summary>
    public static Vector2 ScreenOf(RadialMenuItem item) => item.icon!.RectTransform.ScreenBounds().Center;

    public void Dispose() => Game.Dispose();
}
