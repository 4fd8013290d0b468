using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Tabs;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The journal's technique tab: pages of technique cards, one shown at a time, with an indicator
/// dot per page, "Page n/m" and next and previous buttons that only work where there is a page to
/// go to. Opening the tab shows the first page; showing a page redraws its cards at once (a card
/// seen for the first time starts only in the next frame) and turns over the newly mastered ones.
/// </summary>
public sealed class TechniqueTabPage : CustomTabPage
{
    private System.Action? next;
    private System.Action? previous;

    public readonly List<SceneObject> pages = [];
    public readonly List<Image> pageIndicator = [];

    /// <summary>Every entry of the tab, in page order.</summary>
    public readonly List<TechniqueUI> entries = [];

    public Color activeColor = Color.White;
    public Color inactiveColor = Color.White;
    public CustomUIButton? nextPageButton;
    public CustomUIButton? previousPageButton;
    public TextElement? pagingText;
    public int currentPageIndex;

    public JournalTexts texts = JournalTexts.Empty;

    public override void OnOpenTab()
    {
        base.OnOpenTab();
        ShowPage(0);
    }

    public void NextPage() => ShowPage(currentPageIndex + 1);

    public void PreviousPage() => ShowPage(currentPageIndex - 1);

    public void ShowPage(int index)
    {
        if (index < 0 || index > pages.Count - 1)
        {
            return;
        }

        currentPageIndex = index;
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == index);
        }

        for (var i = 0; i < pageIndicator.Count; i++)
        {
            pageIndicator[i].Color = i == index ? activeColor : inactiveColor;
        }

        UpdateUI();
        PlayPendingFlips();
    }

    public void UpdateUI()
    {
        if (pagingText is not null)
        {
            pagingText.Text = texts.Format(JournalText.PageFormat, currentPageIndex + 1, pages.Count);
        }

        if (nextPageButton is not null)
        {
            nextPageButton.interactable = currentPageIndex < pages.Count - 1;
        }

        if (previousPageButton is not null)
        {
            previousPageButton.interactable = currentPageIndex > 0;
        }
    }

    /// <summary>Redraws the cards of the page in view and turns over the newly mastered ones.</summary>
    public void PlayPendingFlips()
    {
        if (currentPageIndex < 0 || currentPageIndex >= pages.Count)
        {
            return;
        }

        var page = pages[currentPageIndex].Transform;
        foreach (var entry in entries)
        {
            if (IsUnder(entry.Transform, page))
            {
                entry.UpdateUI();
                entry.PlayPendingFlip();
            }
        }
    }

    private static bool IsUnder(Transform transform, Transform ancestor)
    {
        for (var at = transform.Parent; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnStart()
    {
        next = NextPage;
        previous = PreviousPage;
        if (nextPageButton is not null)
        {
            nextPageButton.onClick += next;
        }

        if (previousPageButton is not null)
        {
            previousPageButton.onClick += previous;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (nextPageButton is not null && next is not null)
        {
            nextPageButton.onClick -= next;
        }

        if (previousPageButton is not null && previous is not null)
        {
            previousPageButton.onClick -= previous;
        }
    }
}
