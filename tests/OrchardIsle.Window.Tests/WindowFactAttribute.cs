using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>A test that needs a display; reported as skipped, with the reason, where none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
