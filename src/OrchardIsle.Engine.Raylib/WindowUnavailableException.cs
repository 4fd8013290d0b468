using System;

namespace OrchardIsle.Engine.Raylib;

/// <summary>The window could not be opened: no display, or no OpenGL 3.3 on it. The message is
/// meant for the player as it is.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException()
    {
    }

    public WindowUnavailableException(string message)
        : base(message)
    {
    }

    public WindowUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
