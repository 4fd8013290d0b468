using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// Raises the tutorial pop-ups at their moments: the technique tutorial when the player first rises
/// above level 1, the orchard tutorial when the gold leaf first reaches the next orchard upgrade's
/// price, and the combine tutorial when Combine is mastered. The first two point to the journal and
/// close when it opens; the combine tutorial does not.
/// </summary>
/// <remarks>
/// Which tutorials close with the journal is kept per tutorial, not in one shared switch: a switch
/// left set by the orchard trigger would otherwise also close the combine tutorial.
/// </remarks>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    private readonly HashSet<TutorialPlacement> closesWithJournal = [];
    private readonly Action onLevelChanged;
    private readonly Action onGoldLeafChanged;
    private readonly Action onUnlockCombine;
    private UserData? listened;

    public TutorialManager()
    {
        onLevelChanged = OnFirstTechniqueAvailable;
        onGoldLeafChanged = OnFirstOrchardUpgradeAvailable;
        onUnlockCombine = OnUnlockCombineTechnique;
    }

    /// <summary>The tutorial pop-up.</summary>
    public TutorialPopup? tutorialPopup;

    /// <summary>True after a trigger of a journal tutorial, until the journal next opens.</summary>
    public bool closePopupOnOpenJournal;

    /// <summary>On every level rise: above level 1, the technique tutorial.</summary>
    public void OnFirstTechniqueAvailable()
    {
        if (GameManager.Instance.userData.Level > 1)
        {
            ShowJournalTutorial(TutorialPlacement.Technique);
        }
    }

    /// <summary>On every gold-leaf change: once the next orchard level is affordable, the orchard tutorial.</summary>
    public void OnFirstOrchardUpgradeAvailable()
    {
        var userData = GameManager.Instance.userData;
        if (userData.CurrentOrchardLevel < userData.MaxOrchardLevel && userData.GoldLeaf >= userData.OrchardUpgradePrice)
        {
            ShowJournalTutorial(TutorialPlacement.UpgradeOrchard);
        }
    }

    /// <summary>When Combine is mastered: the combine tutorial, which stays open with the journal.</summary>
    public void OnUnlockCombineTechnique() => tutorialPopup?.ShowTutorial(TutorialPlacement.Combine);

    /// <summary>Whether the tutorial of <paramref name="placement"/> points to the journal.</summary>
    public bool ClosesWithJournal(TutorialPlacement placement) => closesWithJournal.Contains(placement);

    /// <summary>Called by the journal as it opens: closes the tutorial on show if it is one that
    /// points to the journal.</summary>
    public void ClosePopupOnOpenJournal()
    {
        closePopupOnOpenJournal = false;
        if (tutorialPopup is { IsShowing: true } popup && closesWithJournal.Contains(popup.CurrentPlacement))
        {
            popup.ClosePopup();
        }
    }

    protected override void OnStart()
    {
        listened = GameManager.Instance.userData;
        listened.OnLevelChangedEvent -= onLevelChanged;
        listened.OnLevelChangedEvent += onLevelChanged;
        listened.OnGoldLeafChangedEvent -= onGoldLeafChanged;
        listened.OnGoldLeafChangedEvent += onGoldLeafChanged;
        listened.OnUnlockCombineTechniqueEvent -= onUnlockCombine;
        listened.OnUnlockCombineTechniqueEvent += onUnlockCombine;
    }

    protected override void OnDestroyed()
    {
        if (listened is not null)
        {
            listened.OnLevelChangedEvent -= onLevelChanged;
            listened.OnGoldLeafChangedEvent -= onGoldLeafChanged;
            listened.OnUnlockCombineTechniqueEvent -= onUnlockCombine;
            listened = null;
        }
    }

    private void ShowJournalTutorial(TutorialPlacement placement)
    {
        closesWithJournal.Add(placement);
        tutorialPopup?.ShowTutorial(placement);
        closePopupOnOpenJournal = true;
    }
}
