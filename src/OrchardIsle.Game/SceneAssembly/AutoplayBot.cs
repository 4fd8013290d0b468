using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// Plays the game through simulated pointer and key input, as a demo and as a soak test: it
/// closes the start view, drags crop cards onto free tiles, holds the pointer on grown crops,
/// drags cards back into the hand, drops crop cards on cards they evolve or cross-pollinate once
/// those techniques are known (which comes first, as it pays best), and ends a cycle by key or
/// button once its stamina, cards or room are used up — sometimes while a flow is still running
/// (see AutoplayBot.Cycles.cs) — and once a cycle, when there is something to do there, works the journal
/// (see AutoplayBot.Journal.cs), buys research at the market (see AutoplayBot.Market.cs), takes
/// contracts (see AutoplayBot.Contracts.cs), every few cycles places a decoration from the
/// inventory (see AutoplayBot.Inventory.cs), now and then visits the pause menu and the options
/// (AutoplayBot.Options.cs) and opens the radial menu with a right-button hold (see
/// AutoplayBot.Radial.cs). It reads the islanders' lines and the tutorials before anything else
/// (see AutoplayBot.Guidance.cs). Seeded, so a run can be repeated.
/// </summary>
public sealed partial class AutoplayBot : Component, IUpdatable
{
    private readonly BotGesture gesture = new();
    private readonly List<Card> cropCards = [];
    private readonly List<(Card Dragged, Card Target)> combinations = [];
    private readonly List<GridTile> freeTiles = [];
    private readonly List<Crop> readyCrops = [];
    private Random random = new(1);
    private SimulatedInput? input;
    private MainSceneParts? parts;
    private bool buttonDown;
    private bool secondaryDown;
    private int idleFrames;
    private int lastCycle;

    /// <summary>Cycles to play; the bot stops once that many have ended.</summary>
    public int cyclesToPlay = 10;

    /// <summary>Cycles ended since the bot started.</summary>
    public int CyclesPlayed { get; private set; }

    /// <summary>True once the bot has played all its cycles and let go of the pointer.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Raised once, when the bot has played all its cycles and let go of the pointer.</summary>
    public event System.Action? Finished;

    /// <summary>Counts of what the bot did, for soak reports.</summary>
    public int Plants { get; private set; }

    public int Harvests { get; private set; }

    public int DragsBack { get; private set; }

    public int Combines { get; private set; }

    public int EndCyclePresses { get; private set; }

    /// <summary>Points the bot at the scene and the input it writes, seeded with <paramref name="seed"/>.</summary>
    public void Begin(MainSceneParts sceneParts, SimulatedInput simulatedInput, int seed, int cycles)
    {
        parts = sceneParts;
        input = simulatedInput;
        this.seed = seed;
        random = new Random(seed);
        cycleOpened = false;
        cyclesToPlay = cycles;
        lastCycle = CycleSystem.Instance.currentCycle;
    }

    public void Update()
    {
        if (input is null || parts is null || IsFinished)
        {
            return;
        }

        CountCycles();
        if (!gesture.IsDone)
        {
            Apply(gesture.Next());
            return;
        }

        if (CyclesPlayed >= cyclesToPlay || HasReachedTheEnd())
        {
            FinishOnceCalm();
            return;
        }

        if (idleFrames > 0)
        {
            idleFrames--;
            return;
        }

        Decide();
    }

    /// <summary>Lets go of the pointer, forgets the cards, tiles and crops it last looked at (they
    /// may be gone by now) and tells <see cref="Finished"/>.</summary>
    private void Finish()
    {
        Apply(new BotGesture.Frame(input!.PointerPosition, false, null));
        cropCards.Clear();
        freeTiles.Clear();
        readyCrops.Clear();
        IsFinished = true;
        Finished?.Invoke();
    }

    private void CountCycles()
    {
        // A run loaded behind the start view starts at its own cycle: none of those are played here.
        var cycle = CycleSystem.Instance.currentCycle;
        if (parts!.StartViewOpen())
        {
            lastCycle = cycle;
        }
        else if (cycle != lastCycle)
        {
            CyclesPlayed += Math.Max(0, cycle - lastCycle);
            lastCycle = cycle;
            cycleOpened = false;
        }
    }

    private void Apply(BotGesture.Frame frame)
    {
        input!.MovePointer(frame.Follow is { IsDestroyed: false } followed ? followed.ScreenPosition : frame.Pointer);
        if (frame.Down && !buttonDown)
        {
            input.Press();
        }
        else if (!frame.Down && buttonDown)
        {
            input.Release();
        }

        buttonDown = frame.Down;
        if (frame.SecondaryDown != secondaryDown)
        {
            if (frame.SecondaryDown)
            {
                input.Press(PointerButton.Secondary);
            }
            else
            {
                input.Release(PointerButton.Secondary);
            }

            secondaryDown = frame.SecondaryDown;
        }

        if (frame.Key is { } key)
        {
            input.TapKey(key);
        }
    }

    private void Decide()
    {
        if (parts!.StartViewOpen())
        {
            PressTitleChoice();
            return;
        }

        if (WaitForCycleOpening() || TryHeedGuidance() || TryVisitOptions())
        {
            return;
        }

        // A calm player waits for the dealing to finish most of the time; now and then the bot
        // acts in the middle of a flow, which the game must take as well.
        if (ActionSystem.Instance.IsPerforming && random.NextDouble() < 0.85)
        {
            idleFrames = 3;
            return;
        }

        // A contract errand, once under way, runs to its end before anything else starts.
        if ((contractStep != ContractStep.None && TryWorkContracts()) || TryWorkMarket() || TryWorkJournal() || TryUseRadialMenu() || TryArrangeIsland())
        {
            return;
        }

        if (TryWorkContracts())
        {
            return;
        }

        // Now and then a card is taken out of the hand and put back, as a player weighs it up.
        var roll = random.NextDouble();
        if (roll < 0.07 && TryDragBack())
        {
            return;
        }

        // Two cards combined are worth more than both planted, so that comes first; then harvest
        // or plant, in the order the dice say, while the stamina lasts.
        if (TryCombine() || (roll < 0.55 ? TryHarvest() || TryPlant() : TryPlant() || TryHarvest()))
        {
            decisionsThisCycle++;
            return;
        }

        // The cycle ends once the stamina, the cards or the room is used up, or when the moves
        // have stopped paying (a drop that keeps missing).
        if (decisionsThisCycle >= MovesPerCycleAtMost || NothingLeftToDo())
        {
            EndCycle();
            return;
        }

        idleFrames = random.Next(2, 12);
    }

    private bool TryPlant()
    {
        if (!CardActionRules.HasEnoughStamina(ActionType.PlantCrop))
        {
            return false;
        }

        CollectCropCards();
        CollectFreeTiles();
        if (cropCards.Count == 0 || freeTiles.Count == 0)
        {
            return false;
        }

        var card = cropCards[random.Next(cropCards.Count)];
        var tile = freeTiles[random.Next(freeTiles.Count)];
        var from = card.ScreenPosition;
        var to = parts!.Camera.WorldToScreen(tile.Transform.Position);
        gesture.HoldOn(card, false, 2);
        gesture.HoldOn(card, true, 2);
        gesture.Move(from, to, true, random.Next(8, 20));
        gesture.Hold(to, true, 3);
        gesture.Hold(to, false, 2);
        Plants++;
        return true;
    }

    private bool TryHarvest()
    {
        if (!CardActionRules.HasEnoughStamina(ActionType.Harvest))
        {
            return false;
        }

        CollectReadyCrops();
        if (readyCrops.Count == 0)
        {
            return false;
        }

        // Press on one grown crop and sweep across a few more, as a player rakes a field.
        var first = CropScreen(readyCrops[random.Next(readyCrops.Count)]);
        gesture.Hold(first, false, 2);
        gesture.Hold(first, true, 3);
        var at = first;
        var sweeps = Math.Min(readyCrops.Count, random.Next(1, 5));
        for (var i = 0; i < sweeps; i++)
        {
            var next = CropScreen(readyCrops[random.Next(readyCrops.Count)]);
            gesture.Move(at, next, true, 6);
            gesture.Hold(next, true, 3);
            at = next;
        }

        gesture.Hold(at, false, 2);
        Harvests++;
        return true;
    }

    private bool TryDragBack()
    {
        CollectCropCards();
        if (cropCards.Count == 0)
        {
            return false;
        }

        // Out of the hand towards the island and back again, released over the hand.
        var card = cropCards[random.Next(cropCards.Count)];
        var from = card.ScreenPosition;
        var away = new Vector2(from.X, parts!.Camera.Scene.Screen.Size.Y * 0.35f);
        gesture.HoldOn(card, false, 2);
        gesture.HoldOn(card, true, 2);
        gesture.Move(from, away, true, 10);
        gesture.Hold(away, true, 4);
        gesture.Move(away, from, true, 10);
        gesture.Hold(from, true, 20);
        gesture.Hold(from, false, 2);
        DragsBack++;
        return true;
    }

    private bool TryCombine()
    {
        if (!CardActionRules.IsUnlocked(TechniqueType.Combine) && !CardActionRules.IsUnlocked(TechniqueType.CrossPollinate))
        {
            return false;
        }

        CollectCombinations();
        if (combinations.Count == 0)
        {
            return false;
        }

        // Along the hand onto the other card, passing (and swapping with) the cards between.
        var (dragged, target) = combinations[random.Next(combinations.Count)];
        var from = dragged.ScreenPosition;
        var to = target.ScreenPosition;
        gesture.HoldOn(dragged, false, 2);
        gesture.HoldOn(dragged, true, 2);
        gesture.Move(from, to, true, random.Next(10, 20));
        gesture.Hold(to, true, 4);
        gesture.Hold(to, false, 2);
        Combines++;
        return true;
    }

    private void EndCycle()
    {
        var button = parts!.EndCycleButtonScreen();
        if (button is { } at && random.NextDouble() < 0.5)
        {
            ClickAt(at);
            // A quick double press now and then: it must end one cycle only.
            if (random.NextDouble() < 0.2)
            {
                ClickAt(at);
            }
        }
        else
        {
            gesture.Tap(input!.PointerPosition, random.NextDouble() < 0.5 ? Key.Space : Key.Enter);
        }

        EndCyclePresses++;
        idleFrames = random.Next(5, 40);
    }

    private void ClickAt(Vector2 at)
    {
        gesture.Hold(at, false, 2);
        gesture.Hold(at, true, 2);
        gesture.Hold(at, false, 2);
    }

    // A player presses on the plant itself, which stands above the root of its tile.
    private Vector2 CropScreen(Crop crop)
    {
        var offset = crop.objectCollider?.Offset ?? Vector2.Zero;
        return parts!.Camera.WorldToScreen(crop.Transform.Position + new Vector3(offset, 0f));
    }

    private void CollectCropCards()
    {
        cropCards.Clear();
        var cardConfig = ConfigManager.Instance.cardConfig;
        var hand = CardController.Instance.cards;
        for (var i = 0; i < hand.Count; i++)
        {
            var card = hand[i];
            // A card still flying in from the deck, or gliding back to its place, is not yet
            // there to take: a press would land on the island behind it.
            if (!card.hasDiscarded && !card.IsDestroyed && cardConfig.GetConfig(card.cardID)?.cardType == CardType.Crop
                && InHand(card.ScreenPosition) && AtRest(card))
            {
                cropCards.Add(card);
            }
        }
    }

    /// <summary>Pairs of crop cards in the hand of which the first, dropped on the second, would
    /// evolve or cross-pollinate it under the techniques known.</summary>
    private void CollectCombinations()
    {
        combinations.Clear();
        CollectCropCards();
        var table = ConfigManager.Instance.cardCombinationConfig;
        foreach (var dragged in cropCards)
        {
            foreach (var target in cropCards)
            {
                if (dragged == target || dragged.Generation != target.Generation)
                {
                    continue;
                }

                var evolves = dragged.cardID == target.cardID && CardActionRules.IsUnlocked(TechniqueType.Combine)
                    && GameManager.Instance.userData.CanEvolveFrom(target.Generation) && CardActionRules.HasEnoughStamina(ActionType.Evolve);
                var crosses = CardActionRules.IsUnlocked(TechniqueType.CrossPollinate)
                    && table.GetCombinationResult(dragged.cardID, target.cardID) != CardID.None
                    && CardActionRules.HasEnoughStamina(ActionType.CrossPollinate);
                if (evolves || crosses)
                {
                    combinations.Add((dragged, target));
                }
            }
        }
    }

    private void CollectFreeTiles()
    {
        freeTiles.Clear();
        foreach (var tile in parts!.Island.gridManager!.grid.Values)
        {
            if (!tile.HasObject && OnScreen(parts!.Camera.WorldToScreen(tile.Transform.Position)))
            {
                freeTiles.Add(tile);
            }
        }
    }

    private void CollectReadyCrops()
    {
        readyCrops.Clear();
        var crops = CropManager.Instance.cropList;
        for (var i = 0; i < crops.Count; i++)
        {
            var crop = crops[i];
            if (!crop.IsDestroyed && crop.currentState == CropState.ReadyToHarvest && !crop.hasAddedToHarvestQueue
                && OnScreen(CropScreen(crop)))
            {
                readyCrops.Add(crop);
            }
        }
    }

    private static bool AtRest(Card card) => card.Transform.LocalPosition.LengthSquared() < 1f;

    private bool InHand(Vector2 point)
    {
        var size = Scene.Screen.Size;
        return point.X > 0f && point.X < size.X && point.Y > size.Y * 0.6f && point.Y < size.Y - 20f;
    }

    // The hand covers the bottom of the screen; tiles behind it cannot be reached by a drop.
    private bool OnScreen(Vector2 point)
    {
        var size = Scene.Screen.Size;
        return point.X > 40f && point.X < size.X - 40f && point.Y > 60f && point.Y < size.Y * 0.62f;
    }
}
