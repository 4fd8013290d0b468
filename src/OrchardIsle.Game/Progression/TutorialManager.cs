using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The tutorial pop-ups' manager, so far only the part the journal needs: a tutorial that points
/// the player to the journal sets <see cref="closePopupOnOpenJournal"/>, and opening the journal
/// then closes that pop-up.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>The tutorial pop-up.</summary>
    public TutorialPopup? tutorialPopup;

    /// <summary>True while a shown tutorial should close when the journal opens.</summary>
    public bool closePopupOnOpenJournal;

    public void ClosePopupOnOpenJournal()
    {
        closePopupOnOpenJournal = false;
        tutorialPopup?.ClosePopup();
    }
}
