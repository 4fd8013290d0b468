using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Threading;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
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
/// <remarks>
/// The host answers two keys itself, whatever the scene does with them: F11 toggles borderless
/// full screen and F12 saves a screenshot into <see cref="ScreenshotFolder"/>. With
/// <see cref="UseSimulatedInput"/> the scene plays on simulated input instead of the mouse and
/// keyboard, while those two keys and closing the window still work.
/// A fault in component code fails the run: one reported during a frame is thrown once the frame
/// has been drawn, one reported between frames (in a hook run by <c>AddComponent</c> and the like)
/// at once from the call that caused it. Faults while the scene unloads at the end are logged.
/// </remarks>
public sealed class DesktopHost : IDisposable
{
    private readonly WindowSettings settings;
    private readonly ScratchWorkingFolder scratch;
    private readonly RaylibInput input = new();
    private readonly InputDeviceReader inputReader = new();
    private readonly IClock clock = new SystemClock();
    private readonly List<Exception> frameFaults = [];
    private bool inFrame;
    private bool unloading;
    private double lastFrameTime;
    private readonly FramePacer pacer;

    // Asking for the monitor and its rate goes to the display server and costs about half a
    // millisecond on a busy one, so the rate is asked again only every this many frames.
    private const int RefreshRateCheckFrames = 60;
    private int refreshRate;
    private int framesUntilRefreshRateCheck;
    private SimulatedInput? simulatedInput;
    private int windowedWidth;
    private int windowedHeight;
    private bool screenshotRequested;
    private bool disposed;

    private DesktopHost(WindowSettings settings, Scene scene, ScratchWorkingFolder scratch)
    {
        this.settings = settings;
        this.scratch = scratch;
        Scene = scene;
        Graphics = new RaylibGraphicsDevice();
        Renderer = new DrawListRenderer(Graphics);
        Scene.Graphics = Graphics;
        Scene.Window = new RaylibWindow(this);
        Scene.UnhandledException = OnFault;
        Scene.MakeActive();
        UpdateScreenSize();
        lastFrameTime = clock.ElapsedSeconds;

        // The host waits for each frame's turn itself (Raylib's own wait only sleeps, and wakes late
        // on a busy machine), so Raylib is told not to wait at all.
        RaylibApi.SetTargetFPS(0);
        pacer = new FramePacer(clock, seconds => Thread.Sleep(TimeSpan.FromSeconds(seconds)), () => Thread.SpinWait(64));
    }

    public Scene Scene { get; private set; }

    public RaylibGraphicsDevice Graphics { get; }

    public RenderPipeline Pipeline { get; } = new();

    public DrawList DrawList { get; } = new();

    /// <summary>Replays the draw list into the window.</summary>
    public DrawListRenderer Renderer { get; }

    /// <summary>Where F12 saves screenshots (created when missing); F12 does nothing while null.</summary>
    public string? ScreenshotFolder { get; set; }

    /// <summary>Raised with the file's full path after F12 (or <see cref="RequestScreenshot"/>)
    /// saved a screenshot, so the scene can tell the player.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Raised after each frame, outside it, so a handler may <see cref="ReplaceScene"/>.</summary>
    public event Action? FrameEnded;

    /// <summary>True when the window was opened with 4x multisampling.</summary>
    public bool Multisampled { get; private init; }

    /// <summary>What draws the window's OpenGL, as the driver names it; empty where it was not asked.</summary>
    public string RendererName { get; private init; } = string.Empty;

    /// <summary>Where the time of the last frame went.</summary>
    public FrameTimings LastFrameTimings { get; private set; }

    /// <summary>True while the scene plays on simulated input.</summary>
    public bool UsesSimulatedInput => simulatedInput is not null;

    /// <summary>True once the player asked to close the window, or the game asked through <see cref="Scene.Window"/>.</summary>
    public bool CloseRequested => RaylibApi.WindowShouldClose() || Scene.Window.IsCloseRequested;

    /// <summary>Opens the window and a host for <paramref name="scene"/> (a new one when null).</summary>
    /// <exception cref="WindowUnavailableException">There is no display, or it cannot give an OpenGL 3.3 window.</exception>
    public static DesktopHost Open(WindowSettings settings, Scene? scene = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!DisplayAvailability.TryFindDisplay(out var reason, out var renderer))
        {
            throw new WindowUnavailableException(reason);
        }

        var multisample = settings.Multisample && (settings.SoftwareMultisample || !SoftwareRenderer.Is(renderer));
        if (settings.Multisample && !multisample)
        {
            Log.Info($"The window is drawn by a software rasteriser ({renderer}), so it opens without multisampling, to keep the frames on time.");
        }

        var scratch = ScratchWorkingFolder.Create();
        try
        {
            NativeChatter.Install();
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

            if (multisample)
            {
                flags |= ConfigFlags.Msaa4xHint;
            }

            RaylibApi.SetConfigFlags(flags);
            scratch.OpenFromHere(() => RaylibApi.InitWindow(settings.Width, settings.Height, settings.Title));
        }
        catch (DllNotFoundException exception)
        {
            scratch.Dispose();
            throw new WindowUnavailableException("The window library could not be loaded: " + exception.Message, exception);
        }

        NativeChatter.Flush();
        if (!RaylibApi.IsWindowReady())
        {
            scratch.Dispose();
            throw new WindowUnavailableException("Could not open a window: the display gave no OpenGL 3.3 context.");
        }

        RaylibApi.SetExitKey(KeyboardKey.Null);
        return new DesktopHost(settings, scene ?? new Scene("Main"), scratch) { Multisampled = multisample, RendererName = renderer };
    }

    /// <summary>From the next frame on, the scene reads <paramref name="input"/> (as a bot drives it)
    /// instead of the window's mouse and keyboard; null, or the input's
    /// <see cref="SimulatedInput.HandBack"/>, gives the scene the real input back.</summary>
    public void UseSimulatedInput(SimulatedInput? input) => simulatedInput = input;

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
        inFrame = true;
        try
        {
            DrawFrame(capturePath);
        }
        finally
        {
            inFrame = false;
        }

        if (frameFaults.Count > 0)
        {
            // The first fault is usually the cause of the ones after it.
            var fault = frameFaults[0];
            frameFaults.Clear();
            throw new InvalidOperationException($"Component code failed during a frame: {fault.Message}", fault);
        }

        FrameEnded?.Invoke();
    }

    /// <summary>Unloads the scene (its faults are logged) and puts a new, empty one of the same
    /// name in its place, on the same window and device, as a game does to start afresh: nothing
    /// of the old scene runs on. The sprites stay, their textures being the device's. Call it
    /// between frames.</summary>
    public Scene ReplaceScene()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (inFrame)
        {
            throw new InvalidOperationException("The scene can only be replaced between frames.");
        }

        var previous = Scene;
        unloading = true;
        try
        {
            previous.Unload();
        }
        finally
        {
            unloading = false;
        }

        var next = new Scene(previous.Name) { Graphics = Graphics, Window = previous.Window, UnhandledException = OnFault };
        next.Sprites.AddAll(previous.Sprites);
        next.MakeActive();
        Scene = next;
        UpdateScreenSize();
        return next;
    }

    private void DrawFrame(string? capturePath)
    {
        UpdateScreenSize();
        var now = clock.ElapsedSeconds;
        var delta = settings.FixedFrameSeconds ?? (now - lastFrameTime);
        lastFrameTime = now;

        // The window's input is read even while simulated, so its queues do not fill up meanwhile,
        // and the host's own keys work either way.
        input.LogicalScreenSize = Scene.Screen.Size;
        var snapshot = inputReader.Read(input);
        HandleWindowKeys(snapshot);
        if (simulatedInput is { IsHandedBack: true })
        {
            simulatedInput = null;
        }

        if (simulatedInput is not null)
        {
            snapshot = simulatedInput.TakeFrame();
        }

        NativeChatter.Flush();
        Scene.Update(delta, snapshot);
        AudioEngine.Current.Update(delta);
        var updated = clock.ElapsedSeconds;
        Pipeline.Render(Scene, DrawList);
        var listed = clock.ElapsedSeconds;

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

        if (screenshotRequested)
        {
            screenshotRequested = false;
            Rlgl.DrawRenderBatchActive();
            SaveScreenshot();
        }

        var replayed = clock.ElapsedSeconds;
        DrawBeforeTurn();
        var drawn = clock.ElapsedSeconds;
        pacer.WaitForTurn();
        var waited = clock.ElapsedSeconds;
        RaylibApi.EndDrawing();
        Scene.EndFrame();
        var presented = clock.ElapsedSeconds;
        LastFrameTimings = new FrameTimings(
            (updated - now) * 1000d,
            (listed - updated) * 1000d,
            (replayed - listed) * 1000d,
            (drawn - replayed) * 1000d,
            (waited - drawn) * 1000d,
            (presented - waited) * 1000d);
    }

    /// <summary>Saves the picture of the next frame into <see cref="ScreenshotFolder"/> as
    /// <c>screenshot-YYYYMMDD-HHMMSS.png</c>, with a log line saying where (F12). Does nothing
    /// while there is no folder; a folder that cannot be written costs a warning, not the game.</summary>
    public void RequestScreenshot() => screenshotRequested = ScreenshotFolder is not null;

    /// <summary>Switches between the window and borderless full screen (F11); the window comes back
    /// at the size it had.</summary>
    public void ToggleFullScreen()
    {
        if (RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            RaylibApi.ToggleBorderlessWindowed();

            // The windowing layer does not always give the old size back; the window returns as it was.
            if (windowedWidth > 0 && windowedHeight > 0)
            {
                RaylibApi.SetWindowSize(windowedWidth, windowedHeight);
            }

            Log.Info("Left full screen.");
        }
        else
        {
            windowedWidth = RaylibApi.GetScreenWidth();
            windowedHeight = RaylibApi.GetScreenHeight();
            RaylibApi.ToggleBorderlessWindowed();
            Log.Info("Full screen; F11 returns to the window.");
        }
    }

    /// <summary>Shows a plain message on a dark screen until the window is closed, for when the
    /// scene can no longer run (after a crash). Gives up quietly if even that cannot be drawn.</summary>
    public void ShowMessageUntilClosed(string heading, string detail)
    {
        ArgumentNullException.ThrowIfNull(heading);
        ArgumentNullException.ThrowIfNull(detail);
        try
        {
            RaylibApi.SetTargetFPS(10);
            while (!RaylibApi.WindowShouldClose())
            {
                RaylibApi.BeginDrawing();
                RaylibApi.ClearBackground(new Raylib_cs.Color(32, 28, 26, 255));
                RaylibApi.DrawText(heading, 40, 40, 30, Raylib_cs.Color.RayWhite);
                RaylibApi.DrawText(detail, 40, 96, 18, Raylib_cs.Color.LightGray);
                RaylibApi.DrawText("Close the window to quit.", 40, 132, 18, Raylib_cs.Color.LightGray);
                RaylibApi.EndDrawing();
            }
        }
#pragma warning disable CA1031 // The message is a courtesy after a crash already reported; nothing more can be done.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        unloading = true;
        Scene.Unload();
        Renderer.Dispose();
        Graphics.Dispose();
        RaylibApi.CloseWindow();
        scratch.Dispose();
    }

    private void OnFault(Exception exception, string where)
    {
        if (unloading)
        {
            Log.Exception(exception, where);
            return;
        }

        var fault = new InvalidOperationException($"{where} failed: {exception.Message}", exception);
        if (!inFrame)
        {
            throw fault;
        }

        frameFaults.Add(fault);
    }

    private void HandleWindowKeys(in InputSnapshot window)
    {
        if (window.KeysPressed.Contains(Key.F11))
        {
            ToggleFullScreen();
        }

        if (window.KeysPressed.Contains(Key.F12))
        {
            RequestScreenshot();
        }
    }

    private void SaveScreenshot()
    {
        var folder = ScreenshotFolder!;
        var stem = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, stem + ".png");
            for (var copy = 2; File.Exists(path); copy++)
            {
                path = Path.Combine(folder, $"{stem}-{copy}.png");
            }

            ScreenCapture.Save(path);
            Log.Info($"Screenshot saved to {path}");
            ScreenshotSaved?.Invoke(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot could not be saved in '{folder}': {exception.Message}");
        }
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

    // A paced frame is drawn to the end before it waits for its turn, so the swap at the turn only
    // shows a finished picture: the player sees frames on the beat even where the fill is slow and
    // uneven (a software rasteriser fills inside the swap when not asked before). Unpaced frames
    // (a fixed clock) need no beat and skip the wait for the driver.
    private void DrawBeforeTurn()
    {
        pacer.FramesPerSecond = TargetFramesPerSecond();
        if (pacer.FramesPerSecond > 0)
        {
            Rlgl.DrawRenderBatchActive();
            GraphicsFinish.Wait();
        }
    }

    private int TargetFramesPerSecond()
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
            if (--framesUntilRefreshRateCheck <= 0)
            {
                framesUntilRefreshRateCheck = RefreshRateCheckFrames;
                refreshRate = RaylibApi.GetMonitorRefreshRate(RaylibApi.GetCurrentMonitor());
            }

            target = refreshRate > 0 ? refreshRate : 60;
        }

        return target;
    }

    private static Raylib_cs.Color ToRaylib(Mathematics.Color color) => new(
        (byte)Math.Clamp((int)((color.R * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((color.G * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((color.B * 255f) + 0.5f), 0, 255),
        (byte)255);
}
