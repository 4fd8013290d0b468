using System;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Timing;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Runs a scene in a desktop window. Each frame: the screen size is brought up to date, the
/// window's input is pushed into <see cref="Scene.Update"/>, the <see cref="Pipeline"/> fills the
/// draw list, the list is replayed into the window, then <see cref="Scene.EndFrame"/>. Sizes and
/// positions are logical pixels on every display scaling.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly WindowSettings settings;
    private readonly RaylibInput input = new();
    private readonly IClock clock = new SystemClock();
    private double lastFrameTime;
    private int targetFramesPerSecond = -1;
    private bool disposed;

    private DesktopHost(WindowSettings settings, Scene scene)
    {
        this.settings = settings;
        Scene = scene;
        Graphics = new RaylibGraphicsDevice();
        Renderer = new DrawListRenderer(Graphics);
        Scene.Graphics = Graphics;
        Scene.MakeActive();
        UpdateScreenSize();
        lastFrameTime = clock.ElapsedSeconds;
    }

    public Scene Scene { get; }

    public RaylibGraphicsDevice Graphics { get; }

    public RenderPipeline Pipeline { get; } = new();

    public DrawList DrawList { get; } = new();

    internal DrawListRenderer Renderer { get; }

    /// <summary>True once the player asked to close the window.</summary>
    public bool CloseRequested => RaylibApi.WindowShouldClose();

    /// <summary>Opens the window and a host for <paramref name="scene"/> (a new one when null).</summary>
    /// <exception cref="WindowUnavailableException">There is no display, or it cannot give an OpenGL 3.3 window.</exception>
    public static DesktopHost Open(WindowSettings settings, Scene? scene = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!DisplayAvailability.TryFindDisplay(out var reason))
        {
            throw new WindowUnavailableException(reason);
        }

        try
        {
            RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = ConfigFlags.HighDpiWindow;
            if (settings.Resizable)
            {
                flags |= ConfigFlags.ResizableWindow;
            }

            if (settings.VSync && settings.FixedFrameSeconds is null)
            {
                flags |= ConfigFlags.VSyncHint;
            }

            if (settings.Multisample)
            {
                flags |= ConfigFlags.Msaa4xHint;
            }

            RaylibApi.SetConfigFlags(flags);
            RaylibApi.InitWindow(settings.Width, settings.Height, settings.Title);
        }
        catch (DllNotFoundException exception)
        {
            throw new WindowUnavailableException("The window library could not be loaded: " + exception.Message, exception);
        }

        if (!RaylibApi.IsWindowReady())
        {
            throw new WindowUnavailableException("Could not open a window: the display gave no OpenGL 3.3 context.");
        }

        RaylibApi.SetExitKey(KeyboardKey.Null);
        return new DesktopHost(settings, scene ?? new Scene("Main"));
    }

    /// <summary>Runs frames until the window is closed.</summary>
    public void Run()
    {
        while (!CloseRequested)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame; with <paramref name="capturePath"/>, also writes the finished
    /// picture there as a PNG before it is shown.</summary>
    public void RunFrame(string? capturePath = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        PaceFrames();
        UpdateScreenSize();
        var now = clock.ElapsedSeconds;
        var delta = settings.FixedFrameSeconds ?? (now - lastFrameTime);
        lastFrameTime = now;

        var snapshot = input.Capture(Scene.Screen.Size);
        Scene.Update(delta, snapshot);
        Pipeline.Render(Scene, DrawList);

        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(ToRaylib(Pipeline.ClearColor));
        Renderer.ScreenSize = Scene.Screen.Size;
        Renderer.DpiScale = Scene.Screen.DpiScale;
        Renderer.Replay(DrawList);
        if (capturePath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            ScreenCapture.Save(capturePath);
        }

        RaylibApi.EndDrawing();
        Scene.EndFrame();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            Scene.Unload();
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception, "Unloading the scene");
        }

        Renderer.Dispose();
        Graphics.Dispose();
        RaylibApi.CloseWindow();
    }

    private void UpdateScreenSize()
    {
        var width = RaylibApi.GetScreenWidth();
        var height = RaylibApi.GetScreenHeight();

        // A minimised window reports no size; keep the last one so views do not collapse.
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var scale = DisplayScaling.ScaleFrom(width, RaylibApi.GetRenderWidth());
        var screen = Scene.Screen;
        if (screen.Width != width || screen.Height != height || screen.DpiScale != scale)
        {
            screen.Resize(width, height, scale);
        }
    }

    private void PaceFrames()
    {
        int target;
        if (settings.FixedFrameSeconds is not null)
        {
            target = 0;
        }
        else if (RaylibApi.IsWindowMinimized() || !RaylibApi.IsWindowFocused())
        {
            target = Math.Max(1, settings.InactiveFramesPerSecond);
        }
        else
        {
            var refresh = RaylibApi.GetMonitorRefreshRate(RaylibApi.GetCurrentMonitor());
            target = refresh > 0 ? refresh : 60;
        }

        if (target != targetFramesPerSecond)
        {
            targetFramesPerSecond = target;
            RaylibApi.SetTargetFPS(target);
        }
    }

    private static Raylib_cs.Color ToRaylib(Mathematics.Color color) => new(
        (byte)Math.Clamp((int)((color.R * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((color.G * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((color.B * 255f) + 0.5f), 0, 255),
        (byte)255);
}
