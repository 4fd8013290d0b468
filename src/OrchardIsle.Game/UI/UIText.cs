namespace OrchardIsle.Game.UI;

/// <summary>The interface's own texts, kept in content/ui/texts.json under these names.</summary>
public enum UIText
{
    Title,
    Tagline,
    StartButton,
    EndCycleButton,
    DropOccupied,
    DropNotEnoughStamina,
}
