using System.Collections;
using System.Numerics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// What the speech bubble's presenter and view share: the bubble pops up and shrinks away by
/// scaling its container, and a line types out one character at a time with the typing sound,
/// after the bubble has grown to fit it. How the bubble finds its size is each one's own. Every
/// wait is on real time, so dialogue keeps its pace whatever the game's time scale.
/// </summary>
public abstract class SpeechBubble : Component
{
    /// <summary>The bubble's root; scaled to <see cref="targetScale"/> to show and to 0 to hide.</summary>
    public Transform? container;

    /// <summary>The bubble's background, resized to fit each line.</summary>
    public Image? bubbleBG;

    /// <summary>The rich text that shows the line.</summary>
    public TextElement? text;

    public float targetScale = 1f;

    /// <summary>Seconds of the show and hide scale animations.</summary>
    public float animationDelay = 0.2f;

    public float bubbleResizeDuration = 0.1f;

    /// <summary>Seconds per typed character.</summary>
    public float typingSpeed = 0.035f;

    public float popUpVolume = 0.5f;

    public float typingVolume = 0.2f;

    /// <summary>The line on show, or null.</summary>
    public DialogueLine? currentLine;

    /// <summary>The typing routine of the line on show.</summary>
    public Routine? currentAnimation;

    public bool isTyping;

    /// <summary>The line's text as shown: its characters in upper case, its tags as written.</summary>
    public string lineText = string.Empty;

    /// <summary>Takes up <paramref name="line"/> after stopping whatever the bubble was doing
    /// (a scale tween already started runs on; only its wait is cut).</summary>
    protected void BeginLine(DialogueLine line)
    {
        StopAllRoutines();
        lineText = VisibleText.ToUpper(line.Text);
        currentLine = line;
    }

    /// <summary>Pops the bubble up, unless it already shows at full scale.</summary>
    public IEnumerator ShowBubble()
    {
        if (container is null || IsAtScale(targetScale))
        {
            yield break;
        }

        ResetBubbleSize();
        AudioManager.Instance?.PlaySFX(SoundNames.SpeechBubblePopUp, popUpVolume, skipInterval: true);
        container.TweenLocalScale(targetScale, animationDelay).SetRealTime();
        yield return Wait.RealSeconds(animationDelay + 0.1f);
    }

    /// <summary>Shrinks the bubble away, unless it is already hidden.</summary>
    public IEnumerator HideBubble()
    {
        if (container is null || IsAtScale(0f))
        {
            yield break;
        }

        container.TweenLocalScale(0f, animationDelay).SetRealTime();
        yield return Wait.RealSeconds(animationDelay + 0.1f);
    }

    /// <summary>Types <see cref="lineText"/> out: the bubble grows to fit, then one character per
    /// <see cref="typingSpeed"/> seconds with the typing sound, which stops with the last one.</summary>
    public IEnumerator TypeText()
    {
        isTyping = true;
        if (text is null)
        {
            FinishTyping();
            yield break;
        }

        text.MaxVisibleCharacters = 0;
        text.Text = lineText;
        yield return ResizeToLine();
        AudioManager.Instance?.PlaySFX(SoundNames.Typing, typingVolume, skipInterval: true);

        // One more character for every typingSpeed seconds since typing began, counted from the
        // start rather than per wait, so a frame longer than a character does not slow the line.
        var started = Time.UnscaledTime;
        var shown = 0;
        while (shown < text.CharacterCount)
        {
            yield return null;
            var due = typingSpeed <= 0f ? int.MaxValue : (int)((Time.UnscaledTime - started + 1e-6) / typingSpeed);
            shown = System.Math.Min(text.CharacterCount, due);
            text.MaxVisibleCharacters = shown;
        }

        FinishTyping();
    }

    /// <summary>Ends typing at once: the whole line shows and the typing sound stops.</summary>
    protected void FinishTyping()
    {
        isTyping = false;
        if (text is not null)
        {
            text.MaxVisibleCharacters = -1;
        }

        AudioManager.Instance?.StopSFX();
    }

    /// <summary>Sets the background to its size for an empty bubble, before it pops up.</summary>
    protected abstract void ResetBubbleSize();

    /// <summary>Grows the background to fit <see cref="lineText"/>, waiting until it has.</summary>
    protected abstract IEnumerator ResizeToLine();

    private bool IsAtScale(float scale) =>
        Vector3.DistanceSquared(container!.LocalScale, new Vector3(scale)) < 1e-10f;
}
