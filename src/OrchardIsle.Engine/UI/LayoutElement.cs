using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Overrides the sizes an element reports to layout. A negative value (the default) leaves that
/// size to the element's other components; <see cref="IgnoreLayout"/> takes the element out of
/// its parent's layout group altogether.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
