/*
 * Drives the real scene for the progression tests by feeding pointer and key input to the host and
 * running frames for the game to react. Clicks resolve a component to the centre of its rectangle
 * on screen, and the journal methods build on them, then wait for the page to settle. FarmOneCycle
 * combines harvesting, planting and EndCycle into one round. The game must already have been
 * started with its start button.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Journal;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>A player at the real scene who only moves, presses and types: plants, harvests, ends
/// cycles and works the journal through its buttons.</summary>
internal sealed class JournalPlayer(MainSceneFixture game)
{
    public JournalParts Journal => game.Parts.Journal!;

    /// <summary>The message of the notification pop-up.</summary>
    public static string NotificationText => Game.UI.Buttons.NotificationPopup.Instance.text!.SceneObject.GetComponent<TextElement>()!.Text;

    public void Click(RectTransform rect) => game.ClickAt(MainSceneParts.CenterOnScreen(rect));

    /// <summary>
    /// The component's own scene object must carry a RectTransform, as the click goes to that
    /// rectangle's centre.
    /// </summary>
    public void Click(Engine.Scenes.Component component) => Click(component.SceneObject.GetComponent<RectTransform>()!);

    /// <summary>Holds the pointer on <paramref name="component"/> for <paramref name="seconds"/>.</summary>
    public void Hold(Engine.Scenes.Component component, double seconds)
    {
        // The position is taken once, so the pointer stays put even if the component moves during
        // the hold.
        var at = MainSceneParts.CenterOnScreen(component.SceneObject.GetComponent<RectTransform>()!);
        game.Host.Input.MovePointer(at);
        // Lets the game see the pointer over the component before the button goes down.
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFor(seconds);
        game.Host.Input.Release();
        game.Host.RunFrame();
    }

    public void OpenJournal()
    {
        Click(game.Parts.JournalButton!);
        game.Host.RunFor(0.5);
    }

    public void CloseJournal()
    {
        Click(Journal.CloseButton);
        game.Host.RunFor(0.5);
    }

    public void OpenTab(int index)
    {
        Click(Journal.TabButtons[index]);
        game.Host.RunFor(0.5);
    }

    public void EndCycle()
    {
        // The end-cycle button must have a screen position now. Without one this throws.
        game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
        game.Host.RunFor(2.0);
        // Callers go on to read the hand or click again, so the scene is left settled.
        game.Settle();
    }

    /// <summary>Types a line into the debug console (opened and closed with the backquote).</summary>
    public void Console(string line)
    {
        // Each input gets a frame of its own, so that the console is open before the text arrives
        // and has run the line before it closes. The console must be closed on entry, since the
        // same key opens and closes it.
        game.Host.Input.TapKey(Key.Grave);
        game.Host.RunFrame();
        game.Host.Input.Type(line);
        game.Host.RunFrame();
        game.Host.Input.TapKey(Key.Enter);
        game.Host.RunFrame();
        game.Host.Input.TapKey(Key.Grave);
        game.Host.RunFrame();
    }

    /// <summary>One cycle of farming: harvests what is grown, plants crop cards while stamina
    /// lasts, then ends the cycle.</summary>
    public void FarmOneCycle()
    {
        // Loops over a copy, because harvesting runs frames in which the game may change the crop
        // list.
        foreach (var crop in new List<Crop>(CropManager.Instance.cropList))
        {
            if (!crop.IsDestroyed && crop.currentState == Game.Config.CropState.ReadyToHarvest && StaminaManager.Instance.CurrentStamina > 0)
            {
                // Aims at the centre of the crop's collider, or at the crop's own position when it
                // has none.
                game.HoldOn(crop.Transform.Position + new Vector3(crop.objectCollider?.Offset ?? Vector2.Zero, 0f));
            }
        }

        game.Host.RunFor(1.0);
        // The tiles are listed once, after harvesting, so plots just cleared can be planted again.
        var tiles = FreeTiles();
        var planted = 0;
        // Stops when stamina is down to 1, the tiles run out or no crop card is left. The index
        // moves on with each planting, so no tile is offered twice.
        while (StaminaManager.Instance.CurrentStamina > 1 && planted < tiles.Count && CropCard() is { } card)
        {
            game.DragCardTo(card, tiles[planted++]);
            game.Host.RunFor(0.6);
        }

        EndCycle();
    }

    /// <summary>
    /// Returns null when the hand has no usable crop card, which ends the planting loop.
    /// </summary>
    public static Card? CropCard()
    {
        foreach (var card in CardController.Instance.cards)
        {
            if (card is CropCard && !card.hasDiscarded && !card.IsDestroyed)
            {
                return card;
            }
        }

        return null;
    }

    private List<GridTile> FreeTiles()
    {
        var tiles = new List<GridTile>();
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var screen = game.ScreenOf(tile.Transform.Position);
            // Takes empty tiles at height 0 whose screen position lies strictly inside 260 to 1000
            // across and 140 to 400 down. A tile at (300, 150) counts, one at (300, 140) does not.
            if (!tile.HasObject && tile.coord.Z == 0 && screen.Y < 400f && screen.Y > 140f && screen.X > 260f && screen.X < 1000f)
            {
                tiles.Add(tile);
            }
        }

        return tiles;
    }
}
