namespace OrchardIsle.Engine.Platform;

/// <summary>The window of a scene without one (tests, headless runs): it keeps what it is told and
/// is focused until a test says otherwise.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    public bool IsFullScreen { get; private set; }

    /// <summary>Set by tests to play a window that lost or regained the focus.</summary>
    public bool IsFocused { get; set; } = true;

    public bool IsCloseRequested { get; private set; }

    public void SetFullScreen(bool fullScreen) => IsFullScreen = fullScreen;

    public void RequestClose() => IsCloseRequested = true;
}
