using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Timing;

namespace OrchardIsle.Engine.Hosting;

/// <summary>
/// Runs a scene with no window, GPU or sound: a manual clock, fixed frame steps and simulated
/// input. Tests and simulations drive the real game through it. By default a fault in component
/// code fails the frame it happened in with the fault, so tests see it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<Exception> faults = [];
    private bool collectingFaults;

    /// <param name="seed">Seeds the global random source, so a run is reproducible.</param>
    /// <param name="sceneName">Name of the hosted scene.</param>
    public HeadlessHost(int seed = 1, string sceneName = "Headless")
    {
        GameRandom.Seed(seed);
        Scene = new Scene(sceneName);
        Scene.MakeActive();
        Scene.UnhandledException = OnFault;
    }

    public Scene Scene { get; private set; }

    /// <summary>Raised after each frame, outside it, so a handler may <see cref="ReplaceScene"/>.</summary>
    public event Action? FrameEnded;

    public ManualClock Clock { get; } = new();

    public SimulatedInput Input { get; } = new();

    /// <summary>Real time that one <see cref="RunFrame()"/> advances, in seconds.</summary>
    public double FrameSeconds { get; set; } = 1d / 60d;

    /// <summary>When true (the default), a fault reported during a frame is thrown once the frame
    /// ends, and one reported between frames (in a hook run by <c>AddComponent</c>, <c>SetActive</c>
    /// and the like) is thrown at once from the call that caused it.</summary>
    public bool ThrowOnFault { get; set; } = true;

    /// <summary>Faults reported so far while <see cref="ThrowOnFault"/> was false.</summary>
    public IReadOnlyList<Exception> Faults => faults;

    public void RunFrame() => RunFrame(FrameSeconds);

    /// <summary>Runs one frame in which <paramref name="seconds"/> of real time pass.</summary>
    public void RunFrame(double seconds)
    {
        var faultsBefore = faults.Count;
        Clock.Advance(seconds);
        var input = Input.TakeFrame();
        collectingFaults = true;
        try
        {
            Scene.RunFrame(seconds, input);
        }
        finally
        {
            collectingFaults = false;
        }

        ThrowCollectedFaults(faultsBefore, "Component code failed during a frame.");
        FrameEnded?.Invoke();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Clock.ElapsedSeconds + seconds - 1e-9;
        while (Clock.ElapsedSeconds < end)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still does not
    /// after <paramref name="maximumFrames"/> frames.</summary>
    public bool RunUntil(Func<bool> condition, int maximumFrames = 10_000)
    {
        for (var i = 0; i < maximumFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    /// <summary>Moves the pointer, presses the primary button, runs a frame, releases it and runs another.</summary>
    public void Click(Vector2 screenPosition, PointerButton button = PointerButton.Primary)
    {
        Input.MovePointer(screenPosition);
        Input.Press(button);
        RunFrame();
        Input.Release(button);
        RunFrame();
    }

    /// <summary>Unloads the scene and puts a new, empty one of the same name in its place, as
    /// a game does to start afresh: nothing of the old scene runs on. The new scene keeps the
    /// screen's size, the window and the sprites (their textures outlive a scene). Call it between
    /// frames.</summary>
    public Scene ReplaceScene()
    {
        var previous = Scene;
        UnloadScene();
        var next = new Scene(previous.Name) { Window = previous.Window, UnhandledException = OnFault };
        next.Screen.Resize(previous.Screen.Width, previous.Screen.Height, previous.Screen.DpiScale);
        next.Sprites.AddAll(previous.Sprites);
        next.MakeActive();
        Scene = next;
        return next;
    }

    /// <summary>Unloads the scene, so its objects are destroyed and their registrations removed.
    /// Faults of destruction hooks are handled like those of a frame, once the unload is complete.</summary>
    public void Dispose() => UnloadScene();

    private void UnloadScene()
    {
        var faultsBefore = faults.Count;
        collectingFaults = true;
        try
        {
            Scene.Unload();
        }
        finally
        {
            collectingFaults = false;
        }

        ThrowCollectedFaults(faultsBefore, "Component code failed while the scene unloaded.");
    }

    private void ThrowCollectedFaults(int faultsBefore, string message)
    {
        if (ThrowOnFault && faults.Count > faultsBefore)
        {
            // The first fault is usually the cause of the ones after it.
            var fault = faults[faultsBefore];
            faults.RemoveRange(faultsBefore, faults.Count - faultsBefore);
            throw new InvalidOperationException(message, fault);
        }
    }

    private void OnFault(Exception exception, string where)
    {
        var fault = new InvalidOperationException($"{where} failed: {exception.Message}", exception);

        // Between frames there is no frame end to fail, so the caller fails instead of the fault
        // being kept quietly.
        if (ThrowOnFault && !collectingFaults)
        {
            throw fault;
        }

        faults.Add(fault);
    }
}
