namespace OrchardIsle.Engine.UI;

/// <summary>Something that sets sizes and positions during layout: of its children (a layout
/// group) or of its own element (a content size fitter). Horizontal runs before vertical.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
