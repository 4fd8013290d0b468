/*
 * Checks where cards sit on the hand's curve. The first tests call the layout arithmetic in
 * CardController directly; the later ones run a scene and compare slot positions with the spline
 * at the same parameters, where 0.5 is the middle. Slots glide to their places, so positions are
 * compared after the scene has settled.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class HandLayoutTests : IDisposable
{
    private readonly HandScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The cards are centred on 0.5. Three at a step of 0.1 sit at 0.4, 0.5 and 0.6; ten run from
    /// 0.05 to 0.95; twenty share the curve at 1/20 = 0.05 each, from 0.025 to 0.975.
    /// </summary>
    [Theory]
    [InlineData(3, 0.4f, 0.1f)]
    [InlineData(10, 0.05f, 0.1f)]
    [InlineData(20, 0.025f, 0.05f)]
    public void Cards_sit_a_tenth_of_the_curve_apart_until_more_than_ten_share_all_of_it(int count, float first, float step)
    {
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(first + (step * i), CardController.LayoutParameter(i, count, 0, 0f), 4);
        }
    }

    /// <summary>
    /// The step for three cards is 0.1, so the spacing is 0.02. The hovered card stays at 0.5 while
    /// its neighbours move outwards, from 0.4 to 0.38 and from 0.6 to 0.62.
    /// </summary>
    [Fact]
    public void Hovering_the_middle_of_three_cards_spreads_its_neighbours_by_a_fifth_of_a_step()
    {
        var spacing = CardController.LayoutStep(3) / 5f;

        Assert.Equal(0.38f, CardController.LayoutParameter(0, 3, 1, spacing), 4);
        Assert.Equal(0.5f, CardController.LayoutParameter(1, 3, 1, spacing), 4);
        Assert.Equal(0.62f, CardController.LayoutParameter(2, 3, 1, spacing), 4);
    }

    [Fact]
    public void Dealt_cards_glide_from_the_spawn_point_onto_the_curve_turned_along_it()
    {
        scene.UserData.AddCardToHand(CardID.Lemon);
        scene.Host.RunFrame();
        var slot = scene.Hand.slots[0].Transform;
        // Only one frame has passed since the card was added, so it must still be near its start;
        // waiting longer would let it glide away.
        Assert.True(Vector3.Distance(slot.Position, HandLayout.SpawnPoint) < 300f, "The card should start near the spawn point.");

        // Two more make three cards, which is what the loop and its parameters 0.4, 0.5 and 0.6
        // rely on. Deal also waits for the glides.
        scene.Deal(2);

        var spline = scene.Hand.splineContainer!.spline!;
        for (var i = 0; i < 3; i++)
        {
            spline.Evaluate(0.4f + (0.1f * i), out var expected, out var tangent);
            AssertNear(expected, scene.Hand.slots[i].Transform.Position);
            // The tangent's angle is negated and turned from radians into degrees, so a tangent
            // with negative Y, as under the left card, gives a positive Z angle.
            var degrees = -MathF.Atan2(tangent.Y, tangent.X) * (180f / MathF.PI);
            Assert.Equal(degrees, scene.Hand.slots[i].Transform.LocalEulerAngles.Z, 2);
        }

        // The left card leans left, the right one right, the middle stands upright.
        Assert.True(scene.Hand.slots[0].Transform.LocalEulerAngles.Z > 0f);
        Assert.Equal(0f, scene.Hand.slots[1].Transform.LocalEulerAngles.Z, 1);
        Assert.True(scene.Hand.slots[2].Transform.LocalEulerAngles.Z < 0f);
    }

    [Fact]
    public void The_pointer_resting_on_a_card_spreads_its_neighbours_and_leaving_closes_them()
    {
        scene.Deal(3);
        var spline = scene.Hand.splineContainer!.spline!;

        scene.MovePointer(scene.ScreenOf(scene.Hand.cards[1]));
        scene.Settle();

        AssertNear(spline.EvaluatePosition(0.38f), scene.Hand.slots[0].Transform.Position);
        AssertNear(spline.EvaluatePosition(0.62f), scene.Hand.slots[2].Transform.Position);
        Assert.True(scene.Hand.cards[1].isHovering);
        Assert.True(scene.Labels.IsShowing);

        // A point near the screen's corner, away from the cards, ends the hover.
        scene.MovePointer(new Vector2(5f, 5f));
        scene.Settle();

        AssertNear(spline.EvaluatePosition(0.4f), scene.Hand.slots[0].Transform.Position);
        Assert.False(scene.Labels.IsShowing);
    }

    /// <summary>
    /// Half a unit of slack absorbs rounding in the glide and the spline evaluation.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"Expected {expected}, was {actual}.");
}
