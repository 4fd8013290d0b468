using System;

namespace OrchardIsle.Game.Config;

/// <summary>
/// Content that the game cannot use. The message alone is meant for the player or the content
/// author: it names the file, the row (position from 0, and its key) and the field at fault.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ContentException()
    {
    }
}
