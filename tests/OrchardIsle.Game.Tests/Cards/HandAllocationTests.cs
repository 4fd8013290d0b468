using System;
using System.Numerics;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class HandAllocationTests : IDisposable
{
    private readonly HandScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Dragging_a_card_through_a_hand_of_twenty_allocates_nothing_beyond_the_pointer_delivery_itself()
    {
        scene.Deal(20);
        var card = scene.Hand.cards[3];
        scene.PressAndDrag(card, new Vector2(0f, -260f));
        var from = scene.Host.Input.PointerPosition;

        // Warm up every path of a drag step before counting.
        Sweep(from, 1f);
        Sweep(from, -1f);
        var handled = Measure(from);

        // The same sweep with the card ignoring the pointer: what delivering the drag costs alone.
        card.hasDiscarded = true;
        Sweep(from, -1f);
        var delivered = Measure(from);

        Assert.Equal(delivered, handled);
    }

    [Fact]
    public void Laying_out_a_hand_of_twenty_again_while_it_still_glides_makes_no_new_tweens()
    {
        scene.Deal(20);
        scene.Hand.UpdateSlotsPosition(0, 0f);
        scene.Host.RunFrame();

        var allocated = SteadyAllocation.Measure(() => scene.Hand.UpdateSlotsPosition(4, 0.02f));

        Assert.Equal(0, allocated);
    }

    private long Measure(Vector2 from) => SteadyAllocation.Measure(() => Sweep(from, 1f));

    /// <summary>Sixty frames of the pointer sliding sideways above the hand, the card following.</summary>
    private void Sweep(Vector2 from, float direction)
    {
        for (var i = 1; i <= 60; i++)
        {
            scene.Host.Input.MovePointer(from + new Vector2(direction * 3f * i * scene.Scale, 0f));
            scene.Host.RunFrame();
        }
    }
}
