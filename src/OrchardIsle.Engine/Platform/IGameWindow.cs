namespace OrchardIsle.Engine.Platform;

/// <summary>
/// The window the scene runs in, as the game may ask things of it: its mode and focus, and to be
/// closed, which ends the run the way the window's own close button does.
/// </summary>
public interface IGameWindow : IWindowMode, IWindowFocus
{
    /// <summary>True once <see cref="RequestClose"/> was called.</summary>
    bool IsCloseRequested { get; }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    void RequestClose();
}
