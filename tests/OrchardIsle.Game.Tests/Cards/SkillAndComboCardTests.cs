/*
 * Drives cards through simulated presses, drags and releases, lets scene time pass, then checks
 * the card, the hand and the saved hand list. Skill cards are dealt into a HandScene; the combo
 * test uses an IslandHandScene, which also holds stamina, and gets its card from StandComboCard.
 * Each test owns and disposes its scene, and checks on movement come only after time has been run
 * or settled.
 */
using System.Numerics;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>Skill cards released by the player, and combo cards dropped on a card.</summary>
public sealed class SkillAndComboCardTests
{
    [Fact]
    public void A_skill_card_released_over_the_hand_goes_back_to_its_slot()
    {
        using var scene = new HandScene(SoundNames.Evolve);
        scene.Deal(1, CardID.Retain);
        var skill = Assert.IsType<SkillCard>(scene.Hand.cards[0]);

        // The drag moves only 20 units in y, which still counts as over the hand; the next test
        // goes 400.
        scene.PressAndDrag(skill, new Vector2(60f, -20f));
        scene.Release();
        scene.Host.RunFor(1.0);

        Assert.False(skill.IsDestroyed);
        Assert.Equal([CardID.Retain], scene.UserData.CurrentHand);
        Assert.Null(skill.triggerSequence);
        Assert.True(skill.Transform.LocalPosition.Length() < 1f);
    }

    [Fact]
    public void A_skill_card_released_above_the_hand_flies_to_the_trigger_point_and_is_used_after_six_tenths_of_a_second()
    {
        using var scene = new HandScene(SoundNames.Evolve);
        scene.Deal(1, CardID.Retain);
        scene.Deal(1, CardID.Lemon);
        var skill = scene.Hand.cards[0];
        var lemon = scene.Hand.cards[1];

        scene.PressAndDrag(skill, new Vector2(0f, -400f));
        scene.Release();
        // Checks at 0.25, 0.55 and 0.65 seconds bracket the use at 0.6: the card has reached the
        // trigger point at the first, still exists at the second and is gone at the third.
        scene.Host.RunFor(0.25);
        Assert.True(Vector3.Distance(scene.Hand.triggerPos!.Position, skill.Transform.Position) < 1f);
        Assert.True(scene.IsSoundPlaying);
        scene.Host.RunFor(0.3);
        Assert.False(skill.IsDestroyed);

        scene.Host.RunFor(0.1);
        Assert.True(skill.IsDestroyed);
        Assert.Equal([lemon], scene.Hand.cards);
        Assert.Equal([CardID.Lemon], scene.UserData.CurrentHand);
    }

    [Fact]
    public void A_combo_card_dropped_on_a_card_is_played_onto_it_even_with_no_stamina()
    {
        using var scene = new IslandHandScene(false, SoundNames.Evolve);
        // Stamina is emptied before the drop, so the lemon's retain flag below proves that the
        // effect ran without it.
        scene.Stamina.CurrentStamina = 0;
        var lemon = scene.Deal(CardID.Lemon);
        var combo = StandComboCard(scene, CardID.Retain);

        scene.DragOnto(combo, lemon);
        scene.ReleaseAndSettle();

        Assert.True(combo.IsDestroyed);
        Assert.Equal([lemon], scene.Hand.cards);
        Assert.True(lemon.IsRetain);
        Assert.True(scene.Cards.IsSoundPlaying);
    }

    /// <summary>The shipped content deals no combo card, so one is stood in a combo slot with a skill's effect.</summary>
    private static ComboCard StandComboCard(IslandHandScene scene, CardID id)
    {
        var hand = scene.Hand;
        var slot = hand.comboCardSlotPrefab!.Instantiate<CardSlot>(hand.Scene, hand.cardRoot);
        slot.Initialize(id);
        hand.BindSlotToHand(slot);
        hand.UpdateSlotsPosition(0, 0f);
        // Settling comes after the slots are placed, so the drag that follows starts from a
        // resting card.
        scene.Cards.Settle();
        return Assert.IsType<ComboCard>(slot.card);
    }
}
