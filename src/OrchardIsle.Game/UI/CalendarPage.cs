using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>One page of the tear-off calendar: a cycle number, and the animation that tears it off.</summary>
public sealed class CalendarPage : Component
{
    /// <summary>How far the torn page drops, in canvas units (downward).</summary>
    public const float TearDrop = 75f;

    /// <summary>The torn page's turn, in degrees counter-clockwise.</summary>
    public const float TearAngle = 15f;

    public const float TearSeconds = 0.25f;

    /// <summary>The fade of a torn page starts this long after the tear.</summary>
    public const float FadeDelaySeconds = 0.08f;

    public CanvasGroup? canvasGroup;
    public TextElement? cycleNumberText;

    /// <summary>The running tear animation.</summary>
    public Sequence? tearPageSequence;

    /// <summary>Writes <paramref name="cycle"/> in plain decimal.</summary>
    public void SetCycleNumber(int cycle)
    {
        if (cycleNumberText is not null)
        {
            cycleNumberText.Text = cycle.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Builds the page's tear: it drops and turns while it fades out, shortly after.</summary>
    public Sequence TearPage()
    {
        ResetPosition();
        tearPageSequence?.Complete();
        var sequence = Scene.Tweens.Sequence();
        sequence.Append(Transform.TweenLocalPositionY(TearDrop, TearSeconds).SetEase(Ease.OutQuad));
        sequence.Join(Transform.TweenLocalEulerAngles(new Vector3(0f, 0f, TearAngle), TearSeconds));
        if (canvasGroup is not null)
        {
            sequence.Join(canvasGroup.TweenAlpha(0f, TearSeconds).SetDelay(FadeDelaySeconds));
        }

        tearPageSequence = sequence;
        return sequence;
    }

    /// <summary>Puts the page back in place, whole and upright.</summary>
    public void ResetPosition()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }
    }
}
