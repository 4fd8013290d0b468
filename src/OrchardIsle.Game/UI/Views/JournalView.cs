using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Tabs;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The journal: techniques, logistics with the orchard upgrade, and reputation, one tab at a time.
/// Opening it closes a tutorial pop-up that pointed to it, and turns over the cards of techniques
/// mastered since it was last open.
/// </summary>
public sealed class JournalView : UIView
{
    /// <summary>The journal's tabs.</summary>
    public CustomTabMenu? tabMenu;

    /// <summary>The techniques tab, whose newly mastered cards turn over on open.</summary>
    public TechniqueTabPage? techniquePage;

    /// <summary>The book's own entrance, played as the view opens.</summary>
    public UIAnimation? bookIntro;

    protected override void OnOpen()
    {
        bookIntro?.PlayIntro();
        if (TutorialManager.TryGetInstance(out var tutorials) && tutorials.closePopupOnOpenJournal)
        {
            tutorials.ClosePopupOnOpenJournal();
        }

        if (techniquePage is { SceneObject.ActiveInHierarchy: true })
        {
            techniquePage.PlayPendingFlips();
        }
    }
}
