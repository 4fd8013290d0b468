using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Radial;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot and the radial menu, through the pointer as a player uses it: now and then, at most
/// once a cycle and not in its first cycles, it holds the right button still over bare island until the menu opens, moves onto
/// a slice and lets go there. Mostly it opens the journal (and closes it again with its close
/// button), sometimes it ends the cycle (when nothing is left to play in it), and sometimes it
/// thinks better of it and lets go in the hub.
/// </summary>
public sealed partial class AutoplayBot
{
    private const double RadialChancePerCycle = 0.25;

    /// <summary>The bot first reaches for the menu from this cycle on, as a player finds it after
    /// learning the hand; short demo games play as they always have.</summary>
    private const int RadialFromCycle = 15;

    /// <summary>Frames the right button stays down past the hold time, so the menu has opened.</summary>
    private const int RadialHoldSlackFrames = 6;

    /// <summary>Mixed into the seed for the radial menu's own dice, so its visits leave the rest of
    /// the bot's seeded play as it was.</summary>
    private const int RadialSeedMix = 0x5EED;

    private readonly List<RaycastResult> interfaceUnderPoint = [];
    private System.Random radialRandom = new(RadialSeedMix);
    private readonly List<Grid.GridTile> islandTiles = [];
    private RadialStep radialStep;
    private int lastRadialCycle = -1;

    private enum RadialStep
    {
        None,
        Pick,
        CloseJournal,
    }

    /// <summary>Radial menu holds, and the slices run from it.</summary>
    public int RadialHolds { get; private set; }

    public int RadialPicks { get; private set; }

    private bool TryUseRadialMenu()
    {
        if (parts!.RadialMenu is not { radialMenu: { } menu } view)
        {
            return false;
        }

        switch (radialStep)
        {
            case RadialStep.Pick:
                PickSlice(menu);
                return true;
            case RadialStep.CloseJournal:
                radialStep = RadialStep.None;
                if (parts.Journal is { View.IsOpen: true } journal)
                {
                    Press(journal.CloseButton, 30);
                    return true;
                }

                return false;
        }

        // Asked once a cycle, when play is calm.
        var cycle = CycleSystem.Instance.currentCycle;
        if (cycle < RadialFromCycle || cycle == lastRadialCycle || journalStep != JournalStep.None || ActionSystem.Instance.IsPerforming)
        {
            return false;
        }

        lastRadialCycle = cycle;
        if (radialRandom.NextDouble() >= RadialChancePerCycle || !TryFindIsland(out var at))
        {
            return false;
        }

        gesture.Hold(at, false, 2);
        gesture.HoldSecondary(at, (int)(view.holdDuration * 60f) + RadialHoldSlackFrames);
        radialStep = RadialStep.Pick;
        RadialHolds++;
        return true;
    }

    /// <summary>With the menu open, moves onto the chosen slice (or stays in the hub) and lets go.</summary>
    private void PickSlice(RadialMenu menu)
    {
        radialStep = RadialStep.None;
        var at = input!.PointerPosition;
        if (!menu.IsOpen)
        {
            gesture.Hold(at, false, 2);
            return;
        }

        // The cycle is ended from the menu only once nothing is left to play in it.
        var roll = radialRandom.NextDouble();
        var wanted = roll < 0.6 ? RadialActionIds.Journal : roll < 0.85 && NothingLeftToDo() ? RadialActionIds.EndCycle : null;
        var slice = wanted is null ? null : menu.itemList.Find(item => item.actionId == wanted && item.IsAvailable);
        var to = slice?.icon is { } icon ? icon.RectTransform.ScreenBounds().Center : at;
        gesture.MoveSecondary(at, to, 8);
        gesture.HoldSecondary(to, 4);
        gesture.Hold(to, false, 2);
        if (slice is not null)
        {
            RadialPicks++;
            radialStep = wanted == RadialActionIds.Journal ? RadialStep.CloseJournal : RadialStep.None;
        }

        idleFrames = 20;
    }

    /// <summary>A tile in the middle of the view with no interface over it, where a ring opened
    /// around it stays on the screen. What stands there does not matter: the right button leaves
    /// crops and objects alone.</summary>
    private bool TryFindIsland(out Vector2 at)
    {
        islandTiles.Clear();
        islandTiles.AddRange(parts!.Island.gridManager!.grid.Values);
        var size = Scene.Screen.Size;
        var start = islandTiles.Count == 0 ? 0 : radialRandom.Next(islandTiles.Count);
        for (var i = 0; i < islandTiles.Count; i++)
        {
            var point = parts.Camera.WorldToScreen(islandTiles[(start + i) % islandTiles.Count].Transform.Position);
            if (point.X > size.X * 0.3f && point.X < size.X * 0.7f && point.Y > size.Y * 0.3f && point.Y < size.Y * 0.55f
                && parts.Events.RaycastAll(point, interfaceUnderPoint) == 0)
            {
                at = point;
                return true;
            }
        }

        at = default;
        return false;
    }
}
