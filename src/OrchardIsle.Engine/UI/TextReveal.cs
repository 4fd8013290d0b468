using System;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Types a text out on the <see cref="TextElement"/> of its object, one character (or inline
/// sprite) at a time, by raising its visible-character count. Runs on real time by default.
/// </summary>
public sealed class TextReveal : Component, IUpdatable
{
    private float shown = -1f;

    /// <summary>Characters revealed per second.</summary>
    public float CharactersPerSecond { get; set; } = 40f;

    public bool UseRealTime { get; set; } = true;

    /// <summary>True while characters are still being revealed.</summary>
    public bool IsRevealing => shown >= 0f;

    /// <summary>Raised once the whole text shows, whether typed out or completed early.</summary>
    public event Action? Finished;

    private TextElement Text => SceneObject.GetComponent<TextElement>()
        ?? throw new InvalidOperationException($"TextReveal on '{SceneObject.Name}' needs a TextElement on the same object.");

    /// <summary>Sets the text with nothing shown and starts typing it out.</summary>
    public void Play(string text)
    {
        var element = Text;
        element.Text = text;
        element.MaxVisibleCharacters = 0;
        shown = 0f;
        if (element.CharacterCount == 0)
        {
            Complete();
        }
    }

    /// <summary>Shows the whole text now (a tap while typing).</summary>
    public void Complete()
    {
        if (!IsRevealing)
        {
            return;
        }

        shown = -1f;
        Text.MaxVisibleCharacters = -1;
        Finished?.Invoke();
    }

    public void Update()
    {
        if (!IsRevealing)
        {
            return;
        }

        shown += (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * CharactersPerSecond;
        var element = Text;
        if (shown >= element.CharacterCount)
        {
            Complete();
            return;
        }

        element.MaxVisibleCharacters = (int)shown;
    }
}
