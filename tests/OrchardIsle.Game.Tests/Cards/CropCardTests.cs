/*
 * Drops one crop card on another through real pointer input and checks what becomes of both. Each
 * test deals into an IslandHandScene, drags the second card onto the first and releases; where a
 * combination succeeds, the card dropped on survives and changes while the dragged one leaves the
 * hand. Unlocked techniques, stamina and generations decide the outcome, so they are set up before
 * the drag. Results are read from the hand, the player's record, stamina and the sound players.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>Crop cards dropped on crop cards in the hand: evolving and cross-pollinating.</summary>
public sealed class CropCardTests
{
    /// <summary>
    /// The bonuses are 1 and 4 so the result tells the rules apart: a sum would give 5 and keeping
    /// the target's own would give 1, while the larger of the two gives 4. Generation rises from 1
    /// to 2.
    /// </summary>
    [Fact]
    public void A_lemon_dropped_on_a_lemon_of_its_generation_leaves_one_lemon_a_generation_up_with_the_larger_bonus()
    {
        using var scene = new IslandHandScene(false, SoundNames.Evolve);
        scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.Combine);
        scene.Stamina.CurrentStamina = 3;
        var target = scene.Deal(CardID.Lemon, generation: 1);
        var dragged = scene.Deal(CardID.Lemon, generation: 1);
        target.bonusYield = 1;
        dragged.bonusYield = 4;
        // Taken before the drop because the reward is checked as an increase, whatever experience
        // the player data starts with.
        var xp = scene.Cards.UserData.Xp;

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();

        Assert.Equal([target], scene.Hand.cards);
        Assert.True(dragged.IsDestroyed);
        Assert.Equal([CardID.Lemon], scene.Cards.UserData.CurrentHand);
        Assert.Equal((CardID.Lemon, 2, 4), (target.cardID, target.Generation, target.bonusYield));
        // The visual carries a generation of its own, so a card that evolved without refreshing
        // its visual would pass the line above and fail here.
        Assert.Equal(2, target.cardVisual!.generation);
        Assert.True(scene.Cards.IsSoundPlaying);
        // The cost comes from the loaded configuration, so retuning it keeps the test valid as
        // long as it stays within the 3 stamina given above.
        Assert.Equal(3 - ConfigManager.Instance.staminaConfig.GetStaminaCost(ActionType.Evolve), scene.Stamina.CurrentStamina);
        Assert.Equal(xp + ConfigManager.Instance.xpConfig.GetXpReward(ActionType.Evolve), scene.Cards.UserData.Xp);
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others met. Rows 1 to 3 drop lemon on lemon
    /// with generations 1 and 2, with techniques locked, and with 0 stamina; rows 4 and 5 repeat
    /// the mismatch and the lock for a blueberry; row 6 has everything but a hybrid of tangerine
    /// and lemon.
    /// </summary>
    [Theory]
    [InlineData(CardID.Lemon, 1, 2, true, 3)]
    [InlineData(CardID.Lemon, 2, 2, false, 3)]
    [InlineData(CardID.Lemon, 2, 2, true, 0)]
    [InlineData(CardID.Blueberry, 1, 2, true, 3)]
    [InlineData(CardID.Blueberry, 2, 2, false, 3)]
    [InlineData(CardID.Tangerine, 2, 2, true, 3)]
    public void A_drop_with_a_generation_mismatch_a_locked_technique_short_stamina_or_no_hybrid_changes_nothing(
        CardID draggedId, int draggedGeneration, int targetGeneration, bool techniques, int stamina)
    {
        // Both combination sounds are audible, so silence at the end rules out either kind of
        // combination having sounded.
        using var scene = new IslandHandScene(false, SoundNames.Evolve, SoundNames.Crossbreed);
        if (techniques)
        {
            scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.Combine);
            scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.CrossPollinate);
        }

        scene.Stamina.CurrentStamina = stamina;
        var target = scene.Deal(CardID.Lemon, targetGeneration);
        var dragged = scene.Deal(draggedId, draggedGeneration);

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();

        Assert.Equal(2, scene.Hand.cards.Count);
        Assert.Equal((CardID.Lemon, targetGeneration), (target.cardID, target.Generation));
        Assert.Equal(stamina, scene.Stamina.CurrentStamina);
        Assert.False(scene.Cards.IsSoundPlaying);
    }

    /// <summary>
    /// Rows 1 and 2 lack stamina and nothing else, so they are refused for it. Rows 3 and 4 also
    /// have 0 stamina, but a locked technique or a missing hybrid already rules the combination
    /// out, and row 5 has enough to go through.
    /// </summary>
    [Theory]
    [InlineData(CardID.Lemon, true, 0, true)]
    [InlineData(CardID.Blueberry, true, 0, true)]
    [InlineData(CardID.Lemon, false, 0, false)]
    [InlineData(CardID.Tangerine, true, 0, false)]
    [InlineData(CardID.Lemon, true, 3, false)]
    public void Only_a_combination_that_stamina_alone_stands_in_the_way_of_is_refused_for_stamina(
        CardID draggedId, bool techniques, int stamina, bool refused)
    {
        using var scene = new IslandHandScene(false);
        if (techniques)
        {
            scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.Combine);
            scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.CrossPollinate);
        }

        scene.Stamina.CurrentStamina = stamina;
        // Both cards are dealt at the default generation 1, so a mismatch cannot be what blocks a
        // row.
        var target = scene.Deal(CardID.Lemon);
        var dragged = scene.Deal(draggedId);
        var refusals = new List<DropRefusal>();
        scene.Hand.OnDropRefused += (card, reason, at) => refusals.Add(reason);

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();

        // Comparing the whole list also fails on a refusal raised twice or with another reason.
        Assert.Equal(refused ? [DropRefusal.NotEnoughStamina] : [], refusals);
    }

    /// <summary>
    /// Only CrossPollinate is unlocked, which shows that crossing does not depend on Combine.
    /// Unlike evolving, it keeps the generation at 2, and the hybrid ends with the dragged card's
    /// bonus of 2.
    /// </summary>
    [Fact]
    public void A_lemon_dropped_on_a_blueberry_turns_it_into_their_hybrid_at_their_generation()
    {
        // Declared before the scene, so it is disposed after it and still captures whatever the
        // scene logs while closing.
        using var log = new LogCapture();
        using var scene = new IslandHandScene(false, SoundNames.Crossbreed);
        scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.CrossPollinate);
        scene.Stamina.CurrentStamina = 3;
        var target = scene.Deal(CardID.Blueberry, generation: 2);
        var dragged = scene.Deal(CardID.Lemon, generation: 2);
        dragged.bonusYield = 2;

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();

        Assert.Equal([target], scene.Hand.cards);
        Assert.Equal((CardID.RubyLime, 2, 2), (target.cardID, target.Generation, target.bonusYield));
        Assert.Equal([CardID.RubyLime], GameManager.Instance.userData.CurrentHand);
        // The traits must follow the new id; changing cardID alone would leave the target with the
        // blueberry's traits.
        Assert.Equal(ConfigManager.Instance.cropTraitConfig.GetCropTraits(CardID.RubyLime), target.cropTraits);
        Assert.Contains("Crossbred Result: RubyLime", log.Lines);
        Assert.True(scene.Cards.IsSoundPlaying);
        Assert.Equal(3 - ConfigManager.Instance.staminaConfig.GetStaminaCost(ActionType.CrossPollinate), scene.Stamina.CurrentStamina);
    }
}
