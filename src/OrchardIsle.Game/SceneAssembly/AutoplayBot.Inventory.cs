using System;
using System.Numerics;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Inventory;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot arranging the island, now and then: every fourth cycle once ten have passed it opens the
/// inventory with the HUD basket, drags one of the items in view onto a free tile (or, once in a
/// while, over the sea, where the item must come back), and closes the panel with its close
/// button — one gesture a step.
/// </summary>
public sealed partial class AutoplayBot
{
    private const int CyclesBetweenArranging = 4;

    /// <summary>The first visit comes once the island has a few crops to arrange around.</summary>
    private const int FirstArrangingCycle = 10;

    private InventoryStep inventoryStep;
    private int lastArrangedCycle = -1;

    /// <summary>The bot's own dice for arranging, so its visits leave the rest of its play as it was.</summary>
    private Random arranging = new(ArrangingSeedMix);

    private enum InventoryStep
    {
        None,
        Drag,
        Close,
    }

    /// <summary>Decorations dragged out of the inventory, and of those, drops over the sea.</summary>
    public int Decorations { get; private set; }

    public int DecorationsOverTheSea { get; private set; }

    private bool TryArrangeIsland()
    {
        if (parts!.Inventory is not { } inventory || parts.InventoryButton is not { } button)
        {
            return false;
        }

        switch (inventoryStep)
        {
            case InventoryStep.None:
                var cycle = CycleSystem.Instance.currentCycle;
                if (cycle < FirstArrangingCycle || cycle % CyclesBetweenArranging != 0 || cycle == lastArrangedCycle
                    || ActionSystem.Instance.IsPerforming)
                {
                    return false;
                }

                lastArrangedCycle = cycle;
                Press(button, 30);
                inventoryStep = InventoryStep.Drag;
                return true;
            case InventoryStep.Drag:
                DragDecoration(inventory);
                inventoryStep = InventoryStep.Close;
                return true;
            default:
                Press(inventory.CloseButton, 30);
                inventoryStep = InventoryStep.None;
                return true;
        }
    }

    /// <summary>Drags an item on the page in view to a free tile, or now and then to the sea.</summary>
    private void DragDecoration(InventoryParts inventory)
    {
        CollectFreeTiles();
        var item = ItemInView(inventory);
        if (item is null || freeTiles.Count == 0 || !inventory.View.IsOpen)
        {
            idleFrames = 10;
            return;
        }

        var from = MainSceneParts.CenterOnScreen(item.Rect!);
        var overSea = arranging.NextDouble() < 0.2;
        var to = overSea
            ? new Vector2(Scene.Screen.Size.X * 0.04f, Scene.Screen.Size.Y * 0.45f)
            : parts!.Camera.WorldToScreen(freeTiles[arranging.Next(freeTiles.Count)].Transform.Position);
        gesture.Hold(from, false, 2);
        gesture.Hold(from, true, 2);
        gesture.Move(from, to, true, arranging.Next(12, 24));
        gesture.Hold(to, true, 3);
        gesture.Hold(to, false, 20);
        Decorations++;
        if (overSea)
        {
            DecorationsOverTheSea++;
        }
    }

    /// <summary>An owned item whose slot is on the page in view, picked at random; null when none is.</summary>
    private PlaceableItem? ItemInView(InventoryParts inventory)
    {
        var perPage = inventory.View.slots.Count / System.Math.Max(1, inventory.Pager.maxPage);
        var first = (inventory.Pager.currentPage - 1) * perPage;
        var items = inventory.View.items;
        var start = arranging.Next(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[(start + i) % items.Count];
            if (item.SceneObject.ActiveInHierarchy && !item.IsDragging && item.currentSlot is { } slot
                && slot.index >= first && slot.index < first + perPage)
            {
                return item;
            }
        }

        return null;
    }
}
