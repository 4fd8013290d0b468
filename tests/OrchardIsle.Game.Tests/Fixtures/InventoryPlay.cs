using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI.Inventory;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>What a player does with the inventory, through the pointer: start the game, open the
/// panel with the HUD basket, and drag items about.</summary>
internal static class InventoryPlay
{
    /// <summary>A point of open sea, left of the island and clear of the HUD and the panel.</summary>
    public static readonly Vector2 Sea = new(40f, 380f);

    public static InventoryParts Inventory(this MainSceneFixture game) => game.Parts.Inventory!;

    /// <summary>Closes the start view and opens the inventory with its HUD button.</summary>
    public static void StartAndOpenInventory(this MainSceneFixture game)
    {
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        game.ClickAt(MainSceneParts.CenterOnScreen(game.Parts.InventoryButton!.SceneObject.GetComponent<RectTransform>()!));
        game.Host.RunFor(0.5);
    }

    public static Vector2 ScreenOf(this MainSceneFixture game, PlaceableItem item) => MainSceneParts.CenterOnScreen(item.Rect!);

    /// <summary>Presses on <paramref name="from"/> and drags in even steps to <paramref name="to"/>,
    /// the button still held.</summary>
    public static void PressAndDrag(this MainSceneFixture game, Vector2 from, Vector2 to, int steps = 12)
    {
        game.Host.Input.MovePointer(from);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            game.Host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            game.Host.RunFrame();
        }

        game.Host.RunFrames(3);
    }

    /// <summary>Drags <paramref name="item"/> to <paramref name="to"/>, lets go and waits for the panel to settle.</summary>
    public static void DragItemTo(this MainSceneFixture game, PlaceableItem item, Vector2 to)
    {
        game.PressAndDrag(game.ScreenOf(item), to);
        game.Host.Input.Release();
        game.Host.RunFor(0.6);
    }

    public static void DragItemTo(this MainSceneFixture game, PlaceableItem item, GridTile tile) =>
        game.DragItemTo(item, game.ScreenOf(tile.Transform.Position));

    /// <summary>The decorations in the scene, placed or being placed.</summary>
    public static int DecorationCount(this MainSceneFixture game)
    {
        var found = new System.Collections.Generic.List<Decoration>();
        game.Host.Scene.FindAll(found);
        return found.Count;
    }
}
