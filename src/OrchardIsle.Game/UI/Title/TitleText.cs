namespace OrchardIsle.Game.UI.Title;

/// <summary>The title screen's texts about a saved run, kept in content/ui/title.json under these names.</summary>
public enum TitleText
{
    ContinueButton,
    NewGameButton,

    /// <summary>What the saved run has reached: "{0}" its cycle, "{1}" its level, "{2}" its gold leaf.</summary>
    SavedRun,
    ConfirmTitle,
    ConfirmText,
    ConfirmYes,
    ConfirmNo,

    /// <summary>The run could not be saved on the way out of the pause menu; "{0}" is why.</summary>
    SaveFailed,
}
