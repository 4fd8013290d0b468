using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// The inventory's pager: the pages lie side by side under <see cref="pagesRoot"/>, one
/// <see cref="pageStep"/> apart, and a dot per page shows which is in view. A drag across the pages
/// carries them along; let go more than a quarter of a page away, they turn to the next or the
/// previous page, otherwise (or past the first or last page) they settle back on the current one.
/// </summary>
public sealed class SwipeController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Tweener? move;
    private Canvas? canvas;

    /// <summary>From one page to the next, in the pages' units; the root moves by it to turn a page.</summary>
    public Vector3 pageStep;

    /// <summary>The parent of the pages, one child per page.</summary>
    public RectTransform? pagesRoot;

    public float moveDuration = 0.35f;

    public Ease easeType = Ease.OutCubic;

    public int maxPage;

    /// <summary>The page in view, from 1.</summary>
    public int currentPage = 1;

    /// <summary>Where the pages' root rests for the current page.</summary>
    public Vector3 targetPos;

    /// <summary>How far a drag must go to turn a page: a quarter of the step.</summary>
    public float dragThreshold;

    /// <summary>The page dots, one per page.</summary>
    public List<Image> barImage = [];

    public Color activeColor = Color.White;

    public Color inactiveColor = Color.White.WithAlpha(0.4f);

    public void Next()
    {
        if (currentPage < maxPage)
        {
            currentPage++;
            targetPos += pageStep;
            MovePage();
        }
    }

    public void Previous()
    {
        if (currentPage > 1)
        {
            currentPage--;
            targetPos -= pageStep;
            MovePage();
        }
    }

    /// <summary>Glides the pages to the current page's place.</summary>
    public void MovePage()
    {
        if (pagesRoot is null)
        {
            return;
        }

        move?.Kill();
        move = pagesRoot.Transform.TweenLocalPosition(targetPos, moveDuration).SetEase(easeType).SetRealTime();
        UpdateBar();
    }

    /// <summary>Lights the current page's dot.</summary>
    public void UpdateBar()
    {
        for (var i = 0; i < barImage.Count; i++)
        {
            barImage[i].Color = i == currentPage - 1 ? activeColor : inactiveColor;
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => move?.Kill();

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (pagesRoot is not null)
        {
            pagesRoot.Transform.LocalPosition += new Vector3(eventData.Delta.X / CanvasScale, 0f, 0f);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var h = (eventData.Position.X - eventData.PressPosition.X) / CanvasScale;
        if (MathF.Abs(h) > dragThreshold && (h > 0f ? currentPage > 1 : currentPage < maxPage))
        {
            if (h > 0f)
            {
                Previous();
            }
            else
            {
                Next();
            }
        }
        else
        {
            MovePage();
        }
    }

    protected override void OnStart()
    {
        if (pagesRoot is null)
        {
            return;
        }

        maxPage = pagesRoot.Transform.ChildCount;
        currentPage = 1;
        pagesRoot.AnchoredPosition = Vector2.Zero;
        targetPos = pagesRoot.Transform.LocalPosition;
        dragThreshold = MathF.Abs(pageStep.X * 0.25f);
        UpdateBar();
    }

    private float CanvasScale
    {
        get
        {
            canvas ??= SceneObject.GetComponentInParent<Canvas>();
            var scale = canvas?.RootCanvas.ScaleFactor ?? 1f;
            return scale > 0f ? scale : 1f;
        }
    }
}
