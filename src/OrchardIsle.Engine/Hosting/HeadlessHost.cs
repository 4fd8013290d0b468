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

    /// <param name="seed">Seeds the global random source, so a run is reproducible.</param>
    /// <param name="sceneName">Name of the hosted scene.</param>
    public HeadlessHost(int seed = 1, string sceneName = "Headless")
    {
        GameRandom.Seed(seed);
        Scene = new Scene(sceneName);
        Scene.MakeActive();
        Scene.UnhandledException = OnFault;
    }

    public Scene Scene { get; }

    public ManualClock Clock { get; } = new();

    public SimulatedInput Input { get; } = new();

    /// <summary>Real time that one <see cref="RunFrame()"/> advances, in seconds.</summary>
    public double FrameSeconds { get; set; } = 1d / 60d;

    /// <summary>When true (the default), a fault reported during a frame is thrown once the frame ends.</summary>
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
        Scene.RunFrame(seconds, input);
        if (ThrowOnFault && faults.Count > faultsBefore)
        {
            var fault = faults[^1];
            faults.RemoveRange(faultsBefore, faults.Count - faultsBefore);
            throw new InvalidOperationException("Component code failed during a frame.", fault);
        }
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

    /// <summary>Unloads the scene, so its objects are destroyed and their registrations removed.</summary>
    public void Dispose() => Scene.Unload();

    private void OnFault(Exception exception, string where) =>
        faults.Add(new InvalidOperationException($"{where} failed: {exception.Message}", exception));
}
