namespace OrchardIsle.Game.UI;

/// <summary>The interface's own texts, kept in content/ui/texts.json under these names.</summary>
public enum UIText
{
    Title,
    Tagline,
    StartButton,
    EndCycleButton,

    /// <summary>The notice when the autoplay has played its cycles and the player has the game back.</summary>
    AutoplayFinished,

    /// <summary>The notice after a screenshot; "{file}" stands for the file's name.</summary>
    ScreenshotSaved,
    DropOccupied,
    DropNotEnoughStamina,

    /// <summary>The label of the tutorial pop-up's hold-to-close button.</summary>
    TutorialClose,

    /// <summary>The hint above the hand once Combine is mastered.</summary>
    CombineHint,
}
