namespace OrchardIsle.Engine.Platform;

/// <summary>Whether the game fills the screen or sits in a window of its own.</summary>
public interface IWindowMode
{
    bool IsFullScreen { get; }

    /// <summary>Fills the screen, or returns to the window at the size it had; nothing when it is so already.</summary>
    void SetFullScreen(bool fullScreen);
}
