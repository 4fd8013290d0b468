namespace OrchardIsle.Engine.UI;

/// <summary>The edge a fill starts from; horizontal fills use left or right, vertical ones top or bottom.</summary>
public enum FillOrigin
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}
