namespace OrchardIsle.Game.Config;

/// <summary>Direction of a swipe.</summary>
public enum DraggedDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
