namespace OrchardIsle.Game.Config;

/// <summary>How the game's window shows: in a window of its own, or filling the screen.</summary>
public enum WindowMode
{
    Windowed = 0,
    FullScreen = 1,
}
