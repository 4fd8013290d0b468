namespace OrchardIsle.Engine.UI;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}
