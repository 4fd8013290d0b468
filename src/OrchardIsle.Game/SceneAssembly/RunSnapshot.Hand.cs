/*
 * Saves and restores the cards in play and the random streams. The hand is held twice, as the
 * controller's card objects and as the kinds in the player's record, and the two can differ in
 * order, so both are written. RestoreHand deals each card through the player's record, sets its
 * saved values on the new card object, then puts back the record's order and the draw pool. Each
 * random stream is stored as a seed and a number of draws, from which Resumed rebuilds it.
 */
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.SceneAssembly;

public static partial class RunSnapshot
{
    private static void CaptureHand(SavedHand hand)
    {
        var userData = GameManager.Instance.userData;
        foreach (var id in userData.CurrentHand)
        {
            hand.arrivals.Add(id.ToString());
        }

        // Without a controller only the record's kinds are saved; cards and draw pool stay as they
        // were.
        if (!CardController.TryGetInstance(out var controller))
        {
            return;
        }

        foreach (var card in controller.cards)
        {
            var saved = new SavedCard { kind = card.cardID.ToString(), generation = card.Generation, bonusYield = card.bonusYield, retained = card.IsRetain };
            foreach (var trait in card.cropTraits)
            {
                saved.traits.Add(trait.ToString());
            }

            hand.cards.Add(saved);
        }

        foreach (var id in controller.cropPool)
        {
            hand.drawPool.Add(id.ToString());
        }
    }

    /// <summary>Deals the saved cards as they were: kind, generation, bonus and retained mark (the
    /// traits follow from the kind, as for any card dealt).</summary>
    private static void RestoreHand(SavedHand hand)
    {
        var userData = GameManager.Instance.userData;
        if (!CardController.TryGetInstance(out var controller))
        {
            return;
        }

        var dealt = 0;
        foreach (var saved in hand.cards ?? [])
        {
            if (saved is null || !SavedNames.TryParse<CardID>(saved.kind, "card", out var kind))
            {
                continue;
            }

            // A card left out here is not counted in dealt, which also decides below whether the
            // saved order can be used.
            if (ConfigManager.Instance.cardConfig.GetConfig(kind) is null)
            {
                Log.Warning($"The saved hand holds a {kind} card, which the game's content no longer has; it is left out.");
                continue;
            }

            var before = controller.cards.Count;
            userData.AddCardToHand(kind);
            // An unchanged count means no card object was added. Going on would take the last card
            // already in the hand and overwrite its values with this one's.
            if (controller.cards.Count == before)
            {
                continue;
            }

            var card = controller.cards[^1];
            card.SetGeneration(saved.generation);
            card.bonusYield = saved.bonusYield;
            card.IsRetain = saved.retained;
            dealt++;
        }

        // The player's record keeps its own order (cards leave it by kind, first found first).
        if (hand.arrivals is { } arrivals && arrivals.Count == dealt)
        {
            // Reached only when every saved arrival has a dealt card. With five arrivals and four
            // cards dealt, the record keeps the order that dealing gave it.
            userData.CurrentHand.Clear();
            foreach (var name in arrivals)
            {
                if (SavedNames.TryParse<CardID>(name, "card", out var kind))
                {
                    userData.CurrentHand.Add(kind);
                }
            }
        }

        // The saved pool replaces the present one, so a save without a pool leaves it empty.
        controller.cropPool.Clear();
        foreach (var name in hand.drawPool ?? [])
        {
            if (SavedNames.TryParse<CardID>(name, "crop", out var kind))
            {
                controller.cropPool.Add(kind);
            }
        }
    }

    private static SavedRandoms CaptureRandoms() => new()
    {
        play = Saved(GameRandom.Stream),
        shuffles = Saved(CustomExtensions.rng),
        deals = Saved(ContractManager.deals),
    };

    private static SavedRandom Saved(RandomStream stream) => new() { seed = stream.Seed, draws = stream.Draws };

    /// <summary>
    /// Each stream is resumed on its own: a damaged one starts anew while the others go on from
    /// their saved place.
    /// </summary>
    private static void RestoreRandoms(SavedRandoms randoms)
    {
        GameRandom.Resume(Resumed(randoms.play));
        CustomExtensions.rng = Resumed(randoms.shuffles);
        ContractManager.deals = Resumed(randoms.deals);
    }

    /// <summary>Far more samples than any run draws (a dozen or so a cycle): a save asking for more
    /// is damaged, and replaying them would hold the load up for minutes.</summary>
    private const long MostDrawsReplayed = 10_000_000;

    private static RandomStream Resumed(SavedRandom? saved)
    {
        // The limit itself is still accepted: 10,000,000 draws are replayed, 10,000,001 give a new
        // stream.
        if (saved is null || saved.draws > MostDrawsReplayed)
        {
            Log.Warning("The saved run's random state is missing or damaged; play goes on with a new one.");
            return new RandomStream();
        }

        return RandomStream.Resume(saved.seed, saved.draws);
    }
}
