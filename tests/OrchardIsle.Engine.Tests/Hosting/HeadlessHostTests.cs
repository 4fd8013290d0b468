/*
 * Checks the host that runs a scene without a window: how it counts frames, reports faults from
 * component hooks, shuts down and swaps scenes. HookRecorder components supply the evidence, since
 * they log each hook and can throw from inside one. Most tests build a host, attach a recorder,
 * run frames and then read its calls.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using OrchardIsle.Engine.Tests.Rendering;
using Xunit;
using static OrchardIsle.Engine.Tests.Fixtures.Hook;

namespace OrchardIsle.Engine.Tests.Hosting;

/// <summary>Replacing a scene makes the new one <see cref="OrchardIsle.Engine.Scenes.Scene.Active"/>, which every
/// headless host sets, so these run alone.</summary>
[Collection(ActiveSceneCollection.Name)]
public sealed class HeadlessHostTests
{
    [Fact]
    public void RunUntil_runs_frames_until_the_condition_holds_or_gives_up()
    {
        using var host = new HeadlessHost();

        Assert.True(host.RunUntil(() => host.Scene.Time.FrameCount == 5));
        Assert.Equal(5, host.Scene.Time.FrameCount);

        // A condition that never holds uses up the whole allowance, so 10 frames are added to the
        // 5 already run.
        Assert.False(host.RunUntil(() => false, maximumFrames: 10));
        Assert.Equal(15, host.Scene.Time.FrameCount);
    }

    [Fact]
    public void A_fault_between_frames_is_thrown_from_the_call_that_caused_it_by_default()
    {
        using var host = new HeadlessHost();
        // The object starts inactive so that its creation hook waits for SetActive, which leaves
        // time to install the throwing action.
        var broken = host.Scene.CreateObject("Broken", active: false);
        broken.AddComponent<HookRecorder>().InCreated = () => throw new InvalidOperationException("rotten");

        var thrown = Assert.Throws<InvalidOperationException>(() => broken.SetActive(true));

        // The host throws its own exception and carries the component's as the inner one.
        Assert.Equal("rotten", thrown.InnerException!.Message);
        Assert.Empty(host.Faults);
        // The fault was already delivered, so a later frame must not throw it again.
        host.RunFrame();
    }

    [Fact]
    public void With_ThrowOnFault_off_faults_are_collected_and_the_frames_go_on()
    {
        using var host = new HeadlessHost { ThrowOnFault = false };
        var faulty = host.Scene.CreateObject("Faulty").AddComponent<HookRecorder>();
        faulty.InUpdate = () => throw new InvalidOperationException("pest");

        host.RunFrames(3);

        Assert.Equal(3, host.Faults.Count);
        // A throwing Update costs the component neither its LateUpdate in the same frame nor its
        // Update in the next.
        Assert.Equal(3, faulty.CountOf(LateUpdate));
    }

    [Fact]
    public void Disposing_the_host_destroys_every_object_and_closes_the_scene()
    {
        // There is no using here because Dispose is the step under test and the host is inspected
        // after it.
        var host = new HeadlessHost();
        var barn = host.Scene.CreateObject("Barn");
        // The recorder sits on a child object, so its calls show that destruction reaches down the
        // hierarchy.
        var recorder = host.Scene.CreateObject("Loft", barn.Transform).AddComponent<HookRecorder>();
        var routine = recorder.StartRoutine(Forever());
        host.RunFrame();

        host.Dispose();

        // Only the last two calls are compared, as the creation and frame calls come before them;
        // Disabled must precede Destroyed.
        Assert.Equal(new[] { Disabled, Destroyed }, recorder.Calls.GetRange(recorder.Calls.Count - 2, 2));
        Assert.True(routine.IsDone);
        Assert.True(host.Scene.IsUnloaded);
        Assert.Throws<ObjectDisposedException>(() => host.Scene.CreateObject("Too late"));
        Assert.Throws<ObjectDisposedException>(host.RunFrame);
    }

    [Fact]
    public void Replacing_the_scene_after_a_frame_ends_the_old_one_and_runs_a_fresh_one_at_the_same_size_with_its_sprites()
    {
        using var host = new HeadlessHost();
        host.Scene.Screen.Resize(1280, 720, 2f);
        host.Scene.Sprites.Add(new Engine.Rendering.Sprite("leaf", default, System.Numerics.Vector4.One, System.Numerics.Vector2.Zero));
        var old = host.Scene;
        var recorder = old.CreateObject("Barn").AddComponent<HookRecorder>();
        var replaced = 0;
        host.FrameEnded += () =>
        {
            // Only the first frame's end replaces the scene. Without the guard the second frame
            // would replace it again, and the final checks would see a scene that had run no
            // frame.
            if (replaced++ == 0)
            {
                host.ReplaceScene();
            }
        };

        host.RunFrame();
        host.RunFrame();

        Assert.Equal(Destroyed, recorder.Calls[^1]);
        // The old scene finished the frame in which it was replaced and took no part in the next
        // one.
        Assert.Equal(1, recorder.CountOf(LateUpdate));
        Assert.True(old.IsUnloaded);
        Assert.NotSame(old, host.Scene);
        Assert.Same(host.Scene, Engine.Scenes.Scene.Active);
        Assert.Equal((1280f, 720f, 2f), (host.Scene.Screen.Width, host.Scene.Screen.Height, host.Scene.Screen.DpiScale));
        Assert.True(host.Scene.Sprites.Contains("leaf"));
        // The second RunFrame ran in the new scene, whose frame count started from zero.
        Assert.Equal(1, host.Scene.Time.FrameCount);
    }

    /// <summary>
    /// This routine never finishes by itself, so IsDone can only become true because the host's
    /// disposal ended it.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
