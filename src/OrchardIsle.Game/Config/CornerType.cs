namespace OrchardIsle.Game.Config;

/// <summary>Corner shape a plot or tile edge takes; keys the plot and highlight sprites.</summary>
public enum CornerType
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 3,
    Right = 4,
}
