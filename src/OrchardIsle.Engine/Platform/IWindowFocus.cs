namespace OrchardIsle.Engine.Platform;

/// <summary>Whether the player is looking at the game: its window has the keyboard focus.</summary>
public interface IWindowFocus
{
    bool IsFocused { get; }
}
