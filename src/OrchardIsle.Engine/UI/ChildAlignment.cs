namespace OrchardIsle.Engine.UI;

/// <summary>Where a layout group puts its children when they do not fill it.</summary>
public enum ChildAlignment
{
    UpperLeft = 0,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
