using OrchardIsle.Engine.Platform;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>The desktop window as the game sees it: full screen is the borderless mode F11 toggles,
/// the focus is the windowing layer's, and a close request ends the host's loop like the close button.</summary>
internal sealed class RaylibWindow(DesktopHost host) : IGameWindow
{
    public bool IsFullScreen => RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool IsFocused => RaylibApi.IsWindowFocused();

    public bool IsCloseRequested { get; private set; }

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen != IsFullScreen)
        {
            host.ToggleFullScreen();
        }
    }

    public void RequestClose() => IsCloseRequested = true;
}
