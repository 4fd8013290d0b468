/*
 * Follows the player's hand record, UserData.CurrentHand, through a crossbreed and a slot swap.
 * Each test checks with HandRecord.AssertInStep after the change and then removes cards, because a
 * stale or mismatched entry shows up when a card takes its own entry out.
 */
using System.Numerics;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>The player's hand record follows the cards through every way they change or leave the hand.</summary>
public sealed class HandRecordTests
{
    /// <summary>
    /// The second blueberry stays in the hand beside the hybrid. If the target kept its old id in
    /// the record, or left under the wrong one, an entry would remain after the discard and the
    /// last assertion would fail.
    /// </summary>
    [Fact]
    public void A_hybrid_leaves_the_record_with_its_own_id_when_the_hand_is_discarded()
    {
        using var scene = new IslandHandScene(false, SoundNames.Crossbreed);
        scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.CrossPollinate);
        scene.Stamina.CurrentStamina = 3;
        var target = scene.Deal(CardID.Blueberry);
        scene.Deal(CardID.Blueberry);
        var dragged = scene.Deal(CardID.Lemon);

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();
        Assert.Equal(CardID.RubyLime, target.cardID);
        HandRecord.AssertInStep(scene.Hand, scene.Cards.UserData);

        scene.Hand.DiscardHand();
        scene.Cards.Settle();
        Assert.Empty(scene.Hand.cards);
        Assert.Empty(scene.Cards.UserData.CurrentHand);
    }

    /// <summary>
    /// After the swap the lemon holds slot 1 but was dealt first. Removing an entry by slot
    /// position could take the blueberry's, so the record must be left with exactly the blueberry.
    /// </summary>
    [Fact]
    public void Cards_that_traded_slots_in_a_drag_each_take_their_own_entry_when_played()
    {
        using var scene = new HandScene();
        scene.Deal(1, CardID.Lemon);
        scene.Deal(1, CardID.Blueberry);
        var lemon = scene.Hand.cards[0];
        // The distance is measured before the drag, while the cards rest, and 124 units more carry
        // the lemon far enough past its neighbour to swap.
        var step = scene.Hand.cards[1].CanvasPosition.X - lemon.CanvasPosition.X;

        scene.PressAndDrag(lemon, new Vector2(step + 124f, 0f));
        scene.Release();
        scene.Settle();
        Assert.Same(scene.Hand.slots[1], lemon.slot);
        HandRecord.AssertInStep(scene.Hand, scene.UserData);

        scene.Hand.DeleteCard(lemon, 0f);
        scene.Settle();
        Assert.Equal([CardID.Blueberry], scene.UserData.CurrentHand);
        HandRecord.AssertInStep(scene.Hand, scene.UserData);
    }
}
