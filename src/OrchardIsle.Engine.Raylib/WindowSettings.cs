namespace OrchardIsle.Engine.Raylib;

/// <summary>How the desktop window opens and paces itself. Sizes are in logical pixels.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Orchard Isle";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    public bool VSync { get; init; } = true;

    /// <summary>4x multisampling, for smooth shape edges, where a graphics card draws the window;
    /// see <see cref="SoftwareMultisample"/>.</summary>
    public bool Multisample { get; init; } = true;

    /// <summary>Multisampling also where a software rasteriser draws the window, which fills every
    /// pixel four times on the processor and misses frames (benchmarks that measure that cost).</summary>
    public bool SoftwareMultisample { get; init; }

    /// <summary>Frames per second while the window is minimised or not focused, to spare the machine.</summary>
    public int InactiveFramesPerSecond { get; init; } = 10;

    /// <summary>When set, every frame advances the scene by exactly this many seconds and the loop
    /// runs as fast as it can (screenshots, window tests); otherwise the real clock paces it.</summary>
    public double? FixedFrameSeconds { get; init; }
}
