namespace OrchardIsle.Game.Config;

/// <summary>Shape of the pointer cursor.</summary>
public enum CursorType
{
    Normal = 0,
    Info = 1,
}
