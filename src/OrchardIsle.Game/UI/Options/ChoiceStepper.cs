using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Options;

/// <summary>
/// One of a few choices, shown by name between a previous and a next arrow button. The arrows stop
/// at the ends (each greys out there), so the choices keep their order, slowest to fastest and so on.
/// </summary>
public sealed class ChoiceStepper : Component
{
    private string[] labels = [];
    private Action? stepBack;
    private Action? stepOn;

    public CustomUIButton? previousButton;

    public CustomUIButton? nextButton;

    public TextElement? valueText;

    /// <summary>The choice shown, from 0.</summary>
    public int Index { get; private set; }

    public int Count => labels.Length;

    /// <summary>Raised with the new index when the player steps to another choice.</summary>
    public event Action<int>? IndexChanged;

    /// <summary>The names of the choices and the one shown, without raising <see cref="IndexChanged"/>.</summary>
    public void Show(string[] choiceLabels, int index)
    {
        labels = choiceLabels ?? throw new ArgumentNullException(nameof(choiceLabels));
        Index = Math.Clamp(index, 0, Math.Max(0, labels.Length - 1));
        Refresh();
    }

    /// <summary>Moves by <paramref name="steps"/> choices, stopping at the ends; false when it did not move.</summary>
    public bool Step(int steps)
    {
        var next = Math.Clamp(Index + steps, 0, Math.Max(0, labels.Length - 1));
        if (next == Index)
        {
            return false;
        }

        Index = next;
        Refresh();
        IndexChanged?.Invoke(Index);
        return true;
    }

    protected override void OnStart()
    {
        stepBack = () => Step(-1);
        stepOn = () => Step(1);
        if (previousButton is not null)
        {
            previousButton.onClick += stepBack;
        }

        if (nextButton is not null)
        {
            nextButton.onClick += stepOn;
        }

        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (previousButton is not null && stepBack is not null)
        {
            previousButton.onClick -= stepBack;
        }

        if (nextButton is not null && stepOn is not null)
        {
            nextButton.onClick -= stepOn;
        }
    }

    private void Refresh()
    {
        if (valueText is not null && labels.Length > 0)
        {
            valueText.Text = labels[Index];
        }

        if (previousButton is not null)
        {
            previousButton.interactable = Index > 0;
        }

        if (nextButton is not null)
        {
            nextButton.interactable = Index < labels.Length - 1;
        }
    }
}
