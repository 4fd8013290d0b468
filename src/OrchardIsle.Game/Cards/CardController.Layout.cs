using System;
using System.Numerics;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Cards;

/// <summary>Laying the hand out along its curve, and spreading the neighbours of a hovered card.</summary>
public sealed partial class CardController
{
    private const float LayoutSeconds = 0.25f;

    /// <summary>Up to this many cards sit a fixed step apart; more share the whole curve.</summary>
    private const int EvenlySpacedCards = 10;

    /// <summary>The curve the hand is laid out along.</summary>
    public SplineContainer? splineContainer;

    /// <summary>Distance along the curve, as a fraction of it, between neighbouring cards of a hand of <paramref name="count"/>.</summary>
    public static float LayoutStep(int count) => 1f / Math.Max(count, EvenlySpacedCards);

    /// <summary>Where along the curve slot <paramref name="index"/> of <paramref name="count"/> sits
    /// while the neighbours of slot <paramref name="hoveredIndex"/> are spread by <paramref name="spacing"/>.</summary>
    public static float LayoutParameter(int index, int count, int hoveredIndex, float spacing)
    {
        var step = LayoutStep(count);
        var t = 0.5f - (step * (count - 1) / 2f) + (step * index);
        if (index == hoveredIndex - 1)
        {
            t -= spacing;
        }
        else if (index == hoveredIndex + 1)
        {
            t += spacing;
        }

        return t;
    }

    /// <summary>Glides every slot to its place on the curve, the two neighbours of
    /// <paramref name="slotIndex"/> spread apart by <paramref name="spacing"/>.</summary>
    public void UpdateSlotsPosition(int slotIndex, float spacing)
    {
        var count = cards.Count;
        var spline = splineContainer?.spline;
        if (count == 0 || spline is null)
        {
            return;
        }

        var origin = splineContainer!.Transform.Position;
        for (var i = 0; i < slots.Count; i++)
        {
            spline.Evaluate(LayoutParameter(i, count, slotIndex, spacing), out var position, out var tangent);

            // The canvas runs y down, so a curve rising to the right turns the card counter-clockwise.
            var degrees = -MathF.Atan2(tangent.Y, tangent.X) * (180f / MathF.PI);
            var slot = slots[i];
            var transform = slot.Transform;

            // Killing first leaves the slot's last layout tweens spent, so they play again from
            // where the slot stands instead of two new tweens a slot at every layout.
            transform.KillTweens();
            slot.layoutMove = transform.TweenPosition(position + origin, LayoutSeconds, slot.layoutMove);
            slot.layoutTurn = transform.TweenLocalEulerAngles(new Vector3(0f, 0f, degrees), LayoutSeconds, slot.layoutTurn);
        }
    }

    /// <summary>Spreads the hovered card's neighbours a fifth of a step away from it.</summary>
    public void CardPointerEnter(Card card)
    {
        var slot = card.Transform.Parent;
        if (slot is not null)
        {
            UpdateSlotsPosition(slot.GetSiblingIndex(), LayoutStep(cards.Count) / 5f);
        }
    }

    public void CardPointerExit(Card card) => LayOutHand();

    private void LayOutHand() => UpdateSlotsPosition(0, 0f);
}
