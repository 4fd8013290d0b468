/*
 * Checks the visuals that draw the cards, which are separate objects that chase their cards
 * instead of being fixed to them. The constructor deals three cards, and the tests then move the
 * pointer, the cards or the visuals and compare positions, scale, tilt and sibling order after
 * some frames. The last test covers BezierArrows on its own: the spacing of its nodes, their
 * placement and the fading of its images.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardVisualTests : IDisposable
{
    private readonly HandScene scene = new();

    public CardVisualTests() => scene.Deal(3);

    public void Dispose() => scene.Dispose();

    private CardVisual Visual(int index) => scene.Hand.cards[index].cardVisual!;

    [Fact]
    public void Every_card_draws_through_a_visual_resting_on_it_in_hand_order()
    {
        for (var i = 0; i < 3; i++)
        {
            var card = scene.Hand.cards[i];
            Assert.NotNull(card.cardVisual);
            Assert.True(Vector2.Distance(card.CanvasPosition, Flat(card.cardVisual.Transform.LocalPosition)) < 0.01f);
            Assert.Equal(card.Transform.EulerAngles.Z, card.cardVisual.Transform.LocalEulerAngles.Z, 3);
        }
    }

    [Fact]
    public void A_dealt_card_is_seen_first_where_it_enters_and_rises_from_there_into_the_hand()
    {
        scene.UserData.AddCardToHand(CardID.Lemon);
        var card = scene.Hand.cards[^1];
        scene.Host.RunFrame();
        var visual = card.cardVisual!;
        var deck = new Vector2(HandLayout.SpawnPoint.X, HandLayout.SpawnPoint.Y);
        Assert.True(Vector2.Distance(deck, Flat(visual.Transform.LocalPosition)) < 1f, $"visual at {visual.Transform.LocalPosition}");

        // The hand fans along the bottom of the screen; the deck is below it.
        for (var frame = 0; frame < 30; frame++)
        {
            // Y grows downward here, so a Y above 800 means low on the screen. A visual that
            // started from the canvas origin or from an old place higher up would fail in one of
            // these frames.
            Assert.True(visual.Transform.LocalPosition.Y > 800f, $"frame {frame}: visual at {visual.Transform.LocalPosition}");
            scene.Host.RunFrame();
        }

        Assert.True(Vector2.Distance(card.CanvasPosition, Flat(visual.Transform.LocalPosition)) < 1f);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(200f, 100f)]
    public void A_visual_close_to_its_card_jumps_onto_it_and_one_farther_off_covers_part_of_the_gap(float gap, float left)
    {
        var visual = Visual(1);
        var card = scene.Hand.cards[1];
        // Only the visual is displaced; the card stays put, so what remains after one frame is
        // purely the visual's own catching up.
        visual.Transform.LocalPosition = new Vector3(card.CanvasPosition + new Vector2(gap, 0f), 0f);

        // 30 a second over a sixtieth of a second covers half the gap.
        scene.Host.RunFrame(1d / 60d);

        Assert.Equal(left, Flat(visual.Transform.LocalPosition).X - card.CanvasPosition.X, 2);
    }

    /// <summary>
    /// The two hold times lie on either side of the 0.2 s long press limit. The pointer stays on
    /// the card, so a long press falls back to the hover scale of 1.15, while a short one selects
    /// the card at 1.25.
    /// </summary>
    [Theory]
    [InlineData(0.25, 1.15f)]
    [InlineData(0.1, 1.25f)]
    public void A_long_press_releases_to_the_hover_scale_and_a_short_one_to_the_select_scale(double heldSeconds, float scale)
    {
        scene.MovePointer(scene.ScreenOf(scene.Hand.cards[0]));
        scene.Host.Input.Press();
        scene.Host.RunFor(heldSeconds);
        scene.Release();
        // Gives the scale animation time to finish before the value is read.
        scene.Host.RunFor(0.3);

        Assert.Equal(scale, Visual(0).Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_fast_drag_leans_the_visual_no_more_than_sixty_degrees_and_it_straightens_once_the_card_stops()
    {
        var card = scene.Hand.cards[0];
        scene.PressAndDrag(card, new Vector2(0f, -150f));
        var from = scene.Host.Input.PointerPosition;
        var largest = 0f;
        for (var i = 1; i <= 10; i++)
        {
            // Each position is measured from the starting point, so the pointer moves on by 80
            // canvas units a frame without adding up rounding errors.
            scene.Host.Input.MovePointer(from + new Vector2(80f * i * scene.Scale, 0f));
            scene.Host.RunFrame();
            largest = MathF.Max(largest, MathF.Abs(Visual(0).Transform.LocalEulerAngles.Z));
        }

        // The lower bound proves that the visual leaned at all; a tilt that never happened would
        // also stay under sixty degrees.
        Assert.InRange(largest, 1f, 60f);

        scene.Host.RunFor(1.0);
        Assert.Equal(0f, Visual(0).Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_card_that_gives_way_in_a_swap_shakes_and_the_visuals_follow_the_hand_order()
    {
        var start = scene.ScreenOf(scene.Hand.cards[0]);
        scene.MovePointer(start);
        scene.Host.Input.Press();
        scene.Host.RunFrame();
        var shook = false;
        // Moves the card 10 canvas units a frame, 300 at most, and stops at the first frame with a
        // shake, since the shake passes and a later look could miss it.
        for (var i = 1; i <= 30 && !shook; i++)
        {
            scene.Host.Input.MovePointer(start + new Vector2(10f * i * scene.Scale, 0f));
            scene.Host.RunFrame();
            shook = Visual(1).shakeParent!.LocalEulerAngles.Z != 0f;
        }

        Assert.True(shook, "The card that gave way should shake.");
        // A swap changes the slots, not the order of the list: the dragged card is still cards[0]
        // but now sits in slot 1, and the visuals' sibling order follows the slots.
        Assert.Equal(1, scene.Hand.cards[0].ParentIndex());
        Assert.Equal(1, Visual(0).Transform.GetSiblingIndex());
        Assert.Equal(0, Visual(1).Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_deleted_card_takes_its_visual_with_it()
    {
        var visual = Visual(2);
        scene.Hand.DeleteCard(scene.Hand.cards[2], 0f);
        scene.Host.RunFrame();

        // The visual is kept, hidden, for the next card dealt; it shows nothing and follows no card.
        Assert.False(visual.SceneObject.ActiveInHierarchy);
        Assert.Null(visual.parentCard);
    }

    [Fact]
    public void Three_body_nodes_and_the_head_crowd_toward_the_head_which_sits_on_the_end_point()
    {
        // The parameter is log2(1 + i / (count - 1)). For four nodes it gives 0, about 0.415,
        // about 0.737 and 1, so the gaps shrink toward the head.
        Assert.Equal(0f, BezierArrows.NodeParameter(0, 4), 5);
        Assert.Equal(MathF.Log2(4f / 3f), BezierArrows.NodeParameter(1, 4), 5);
        Assert.Equal(MathF.Log2(5f / 3f), BezierArrows.NodeParameter(2, 4), 5);
        Assert.Equal(1f, BezierArrows.NodeParameter(3, 4), 5);

        // Created inactive so that the node count and both templates are set before SetActive
        // brings the arrow to life.
        var arrowObject = scene.Cards.Game.Scene.CreateObject("Arrow", scene.Canvas.Transform, active: false);
        arrowObject.AddComponent<RectTransform>();
        var arrow = arrowObject.AddComponent<BezierArrows>();
        arrow.nodeCount = 3;
        arrow.arrowNodePrefab = new Template("Node", root => root.AddComponent<Image>());
        arrow.arrowHeadPrefab = new Template("Head", root => root.AddComponent<Image>());
        arrowObject.Transform.LocalPosition = new Vector3(300f, 800f, 0f);
        arrowObject.SetActive(true);
        arrow.SetEndPos(new Vector3(700f, 300f, 0f));
        scene.Host.RunFrame();

        // Three body nodes plus the head, which is last in the list but first among the siblings.
        Assert.Equal(4, arrow.nodes.Count);
        Assert.Equal(0, arrow.nodes[3].GetSiblingIndex());
        // Node positions are relative to the arrow object: (700, 300) - (300, 800) = (400, -500).
        Assert.Equal(new Vector2(400f, -500f), Flat(arrow.nodes[3].LocalPosition));
        Assert.Equal(Vector2.Zero, Flat(arrow.nodes[0].LocalPosition));
        Assert.Equal(0.91f, arrow.nodes[3].LocalScale.X, 4);
        // The first node has no node before it to take a direction from, so it is expected to
        // share the angle of the second.
        Assert.Equal(arrow.nodes[1].LocalEulerAngles, arrow.nodes[0].LocalEulerAngles);
        Assert.Equal(4, arrow.images.Count);

        // Two more images make the list longer than the four nodes. The fade must still give only
        // the first image zero alpha and the rest one half, not a ramp along the list.
        arrow.images.Add(arrowObject.AddComponent<Image>());
        arrow.images.Add(arrowObject.AddComponent<Image>());
        arrow.SetArrowColor(Engine.Mathematics.Color.White, hasFade: true);
        Assert.Equal([0f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f], arrow.images.ConvertAll(image => image.Color.A));

        arrow.SetArrowColor(Engine.Mathematics.Color.White, hasFade: false);
        Assert.All(arrow.images, image => Assert.Equal(1f, image.Color.A));
    }

    /// <summary>
    /// Drops Z, since cards and visuals are compared in the canvas plane only.
    /// </summary>
    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);
}
