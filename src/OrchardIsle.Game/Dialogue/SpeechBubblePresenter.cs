using System.Collections;
using System.Numerics;
using System.Threading.Tasks;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// The speech bubble as a presenter the runner awaits: it pops up when a conversation starts,
/// grows its background to the laid-out size of each line, types the line and holds it until the
/// runner's signals ask for the next; a hurry-up shows the whole line at once.
/// </summary>
public sealed class SpeechBubblePresenter : SpeechBubble, IDialoguePresenter
{
    private readonly WaitUntil nextLine;
    private LineSignals? signals;

    public SpeechBubblePresenter() => nextLine = new WaitUntil(() => signals is { NextLineRequested: true });

    /// <summary>The rectangle laid out around the text; the background grows to its size.</summary>
    public RectTransform? bubble;

    /// <summary>The background's size when the presenter first became active.</summary>
    public Vector2 startBubbleBgSize;

    public bool IsTyping => isTyping;

    public Task DialogueStartedAsync()
    {
        if (container is not null)
        {
            container.LocalScale = Vector3.Zero;
        }

        StartRoutine(ShowBubble());
        return Task.CompletedTask;
    }

    public Task RunLineAsync(DialogueLine line, LineSignals lineSignals)
    {
        System.ArgumentNullException.ThrowIfNull(line);
        BeginLine(line);
        signals = lineSignals;
        var shown = new TaskCompletionSource();
        StartRoutine(RunLine(shown));
        return shown.Task;
    }

    public Task DialogueCompleteAsync()
    {
        StartRoutine(HideBubble());
        return Task.CompletedTask;
    }

    protected override void OnStart() => startBubbleBgSize = bubbleBG?.Size ?? Vector2.Zero;

    protected override void ResetBubbleSize()
    {
        if (bubbleBG is not null)
        {
            bubbleBG.Size = startBubbleBgSize;
        }
    }

    protected override IEnumerator ResizeToLine()
    {
        // The layout measures the new text by the end of the frame.
        yield return Wait.EndOfFrame;
        if (bubbleBG is not null && bubble is not null)
        {
            bubbleBG.TweenSize(bubble.Size, bubbleResizeDuration).SetRealTime();
        }

        yield return Wait.RealSeconds(bubbleResizeDuration);
    }

    private IEnumerator RunLine(TaskCompletionSource shown)
    {
        currentAnimation = StartRoutine(TypeText());
        while (isTyping && !signals!.HurryUpRequested)
        {
            yield return null;
        }

        CompleteLine();
        yield return nextLine;
        shown.SetResult();
    }

    /// <summary>The line shows whole, with the bubble at its final size.</summary>
    private void CompleteLine()
    {
        StopRoutine(currentAnimation);
        container?.CompleteTweens();
        if (bubbleBG is not null)
        {
            Scene.Tweens.Complete(bubbleBG);
        }

        FinishTyping();
    }
}
