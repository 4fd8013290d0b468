namespace OrchardIsle.Engine.UI;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
