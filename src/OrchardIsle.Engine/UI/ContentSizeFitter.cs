using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>Sizes its own element to the min or preferred size its other components report (a
/// text's size, a layout group's total), axis by axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private LayoutControllerRegistration registration;

    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    protected override void OnEnabled() => registration.Register(this);

    protected override void OnDisabled() => registration.Unregister();

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
