using System;
using System.Collections;
using System.Numerics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// The speech bubble as a view the runner calls back. It owns the speakers: one command per
/// speaker switches to them by hiding the bubble, recolouring it, swapping the portrait and popping
/// it up again. A line types out after the bubble has grown to an estimate of its width, wrapped
/// at <see cref="wrapWidth"/>; it stays until the player taps twice: once to show it whole if it is
/// still typing, once to move on.
/// </summary>
public sealed class SpeechBubbleView : SpeechBubble, IDialogueLineView
{
    private readonly Func<IEnumerator> setSpeakerRowan;
    private readonly Func<IEnumerator> setSpeakerNed;
    private readonly Func<IEnumerator> setSpeakerTilly;
    private readonly Action endConversation;

    public SpeechBubbleView()
    {
        setSpeakerRowan = SetSpeakerRowan;
        setSpeakerNed = SetSpeakerNed;
        setSpeakerTilly = SetSpeakerTilly;
        endConversation = EndConversation;
    }

    /// <summary>The runner whose commands and end this view takes; without one no commands are registered.</summary>
    public DialogueRunner? runner;

    /// <summary>The quote marks, coloured as the speaker.</summary>
    public Graphic[] quoteImage = [];

    /// <summary>One look per speaker; the first stands in for a speaker without one. Must not be empty.</summary>
    public AppearancePreset[] appearancePresets = [];

    /// <summary>The font figures of the width estimate; null estimates every line as empty.</summary>
    public IGlyphAdvances? widthFont;

    /// <summary>The widest the text area grows; a longer line wraps and the bubble grows a line taller.</summary>
    public float wrapWidth = 600f;

    public float lineHeight = 47.31f;

    public int estimatePadding = 3;

    /// <summary>Space between the text area and the background's edge, across and down.</summary>
    public Vector2 textPadding;

    /// <summary>The speaker on show; kept when a conversation ends, so the next one's first command
    /// for the same speaker does not pop the bubble again.</summary>
    public CurrentSpeaker currentSpeaker = CurrentSpeaker.None;

    public void RunLine(DialogueLine line, Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(line);
        BeginLine(line);
        currentAnimation = StartRoutine(TypeText());
    }

    public void InterruptLine(DialogueLine line, Action onFinished) => onFinished?.Invoke();

    public void DismissLine(Action onDismissed)
    {
        currentLine = null;
        onDismissed?.Invoke();
    }

    public void UserRequestedViewAdvancement()
    {
        if (currentLine is null)
        {
            return;
        }

        if (isTyping)
        {
            StopRoutine(currentAnimation);
            if (bubbleBG is not null)
            {
                Scene.Tweens.Complete(bubbleBG);
            }

            FinishTyping();
            return;
        }

        runner?.RequestInterrupt();
    }

    public void EndConversation() => StartRoutine(HideBubble());

    public IEnumerator SetSpeakerRowan() => SetSpeaker(CurrentSpeaker.Rowan, pauseBetween: true);

    public IEnumerator SetSpeakerNed() => SetSpeaker(CurrentSpeaker.Ned, pauseBetween: false);

    public IEnumerator SetSpeakerTilly() => SetSpeaker(CurrentSpeaker.Tilly, pauseBetween: false);

    /// <summary>The look of <paramref name="speaker"/>, or the first look when none is theirs.</summary>
    public AppearancePreset GetAppearancePreset(CurrentSpeaker speaker)
    {
        for (var i = 0; i < appearancePresets.Length; i++)
        {
            if (appearancePresets[i].speaker == speaker)
            {
                return appearancePresets[i];
            }
        }

        return appearancePresets[0];
    }

    /// <summary>Shows <paramref name="speaker"/>'s portrait alone and colours the text and quote marks as theirs.</summary>
    public void SetAppearance(CurrentSpeaker speaker)
    {
        for (var i = 0; i < appearancePresets.Length; i++)
        {
            appearancePresets[i].avatar?.SetActive(false);
        }

        if (text is not null)
        {
            text.Text = string.Empty;
        }

        var preset = GetAppearancePreset(speaker);
        if (text is not null)
        {
            text.Color = preset.color;
        }

        for (var i = 0; i < quoteImage.Length; i++)
        {
            quoteImage[i].Color = preset.color;
        }

        preset.avatar?.SetActive(true);
    }

    /// <summary>The estimated width of <paramref name="text"/> in canvas units: each character's
    /// advance at <paramref name="fontSize"/> with the font's spacing, characters without a glyph
    /// adding nothing, plus <paramref name="padding"/>.</summary>
    public static float TextWidthApproximation(string text, IGlyphAdvances font, float fontSize, bool bold, int padding)
    {
        ArgumentNullException.ThrowIfNull(text);
        return TextWidthApproximation(text.AsSpan(), font, fontSize, bold, padding);
    }

    /// <summary>The estimate of a piece of a text, as <see cref="TextWidthApproximation(string, IGlyphAdvances, float, bool, int)"/>.</summary>
    public static float TextWidthApproximation(ReadOnlySpan<char> text, IGlyphAdvances font, float fontSize, bool bold, int padding)
    {
        ArgumentNullException.ThrowIfNull(font);
        var boldSpacing = bold ? font.BoldSpacing : 0f;
        var perDesignUnit = fontSize / (font.DesignPointSize * font.Scale);
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            if (font.TryGetDesignAdvance(text[i], out var advance))
            {
                width += boldSpacing + font.NormalSpacingOffset + (perDesignUnit * advance);
            }
        }

        return width + padding;
    }

    protected override void OnCreated()
    {
        if (runner is null)
        {
            return;
        }

        runner.AddCommandHandler(nameof(CurrentSpeaker.Rowan), setSpeakerRowan);
        runner.AddCommandHandler(nameof(CurrentSpeaker.Ned), setSpeakerNed);
        runner.AddCommandHandler(nameof(CurrentSpeaker.Tilly), setSpeakerTilly);
        runner.AddView(this);
        runner.OnDialogueComplete -= endConversation;
        runner.OnDialogueComplete += endConversation;
    }

    protected override void OnDestroyed()
    {
        if (runner is null)
        {
            return;
        }

        runner.RemoveCommandHandler(nameof(CurrentSpeaker.Rowan));
        runner.RemoveCommandHandler(nameof(CurrentSpeaker.Ned));
        runner.RemoveCommandHandler(nameof(CurrentSpeaker.Tilly));
        runner.RemoveView(this);
        runner.OnDialogueComplete -= endConversation;
    }

    protected override void ResetBubbleSize()
    {
        if (bubbleBG is not null)
        {
            bubbleBG.Size = textPadding * 2f;
        }
    }

    protected override IEnumerator ResizeToLine()
    {
        if (bubbleBG is not null && text is not null)
        {
            var area = widthFont is null
                ? new Vector2(estimatePadding, lineHeight)
                : BubbleSize.Fit(VisibleText.WithoutTags(lineText), widthFont, text.FontSize, estimatePadding, wrapWidth, lineHeight);
            bubbleBG.TweenSize(area + (textPadding * 2f), bubbleResizeDuration).SetRealTime();
        }

        yield return Wait.RealSeconds(bubbleResizeDuration);
    }

    private IEnumerator SetSpeaker(CurrentSpeaker speaker, bool pauseBetween)
    {
        if (currentSpeaker == speaker)
        {
            yield break;
        }

        currentSpeaker = speaker;
        yield return HideBubble();
        if (pauseBetween)
        {
            yield return Wait.RealSeconds(animationDelay);
        }

        SetAppearance(speaker);
        yield return ShowBubble();
    }
}
