using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.Progression;

/// <summary>One line of what the next orchard level brings.</summary>
public sealed class OrchardPerkSlot : Component
{
    public TextElement? text;

    public void SetText(string input)
    {
        if (text is not null)
        {
            text.Text = input;
        }
    }
}
