using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Gives a UI element a hover tooltip with fixed entries: after <see cref="waitDuration"/> seconds
/// of hovering the element grows a little and the tooltip shows at <see cref="rootPos"/>. Leaving
/// hides it; a click, when <see cref="canClicked"/>, dismisses it until the pointer leaves and
/// comes back.
/// </summary>
public sealed class LabelledItem : Component, IUpdatable, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private const float ScaleSeconds = 0.1f;

    private Tweener? scaleTween;

    /// <summary>The rectangle whose pivot anchors the tooltip; null uses the element's own.</summary>
    public RectTransform? rootPos;

    public List<LabelData> labelData = [];

    public float pointerEnterScale = 1.07f;

    /// <summary>Seconds of hovering before the tooltip shows.</summary>
    public float waitDuration;

    /// <summary>Whether a click dismisses the tooltip.</summary>
    public bool canClicked;

    /// <summary>The element's planar scale when it was created.</summary>
    public Vector2 startScale = Vector2.One;

    public bool hasEntered;

    public bool hasShownLabel;

    public bool hasClicked;

    /// <summary>Game time the pointer entered at, in seconds.</summary>
    public double pointerEnterTime;

    public void Update()
    {
        if (hasClicked || !hasEntered || hasShownLabel || Time.Time - pointerEnterTime < waitDuration)
        {
            return;
        }

        hasShownLabel = true;
        ScaleTo(pointerEnterScale).SetEase(Ease.OutBack);
        if (LabellingManager.TryGetInstance(out var labels))
        {
            labels.ShowLabel(AnchorOnScreen(), labelData);
        }

        if (CursorController.TryGetInstance(out var cursor))
        {
            cursor.UpdateCursor(CursorType.Info);
        }
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        hasEntered = true;
        pointerEnterTime = Time.Time;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hasEntered = false;
        hasClicked = false;
        hasShownLabel = false;
        ScaleTo(1f);
        HideLabel();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!canClicked)
        {
            return;
        }

        hasClicked = true;
        hasShownLabel = false;
        HideLabel();
        ScaleTo(1f);
    }

    protected override void OnCreated()
    {
        var scale = Transform.LocalScale;
        startScale = new Vector2(scale.X, scale.Y);
    }

    /// <summary>An element switched off under the pointer (its view closed) takes its tooltip with
    /// it, and starts afresh when it comes back.</summary>
    protected override void OnDisabled()
    {
        var wasShown = hasShownLabel;
        hasEntered = false;
        hasClicked = false;
        hasShownLabel = false;
        scaleTween?.Kill();
        Transform.LocalScale = new Vector3(startScale, Transform.LocalScale.Z);
        if (wasShown)
        {
            HideLabel();
        }
    }

    private Tweener ScaleTo(float factor)
    {
        scaleTween?.Kill();
        var to = startScale * factor;
        scaleTween = Transform.TweenLocalScale(new Vector3(to, Transform.LocalScale.Z), ScaleSeconds);
        return scaleTween;
    }

    private Vector2 AnchorOnScreen()
    {
        var anchor = rootPos ?? SceneObject.GetComponent<RectTransform>();
        return anchor is null ? Vector2.Zero : Vector2.Transform(anchor.PivotPoint, anchor.CanvasToScreenMatrix());
    }

    private static void HideLabel()
    {
        if (LabellingManager.TryGetInstance(out var labels))
        {
            labels.HideLabel();
        }
    }
}
