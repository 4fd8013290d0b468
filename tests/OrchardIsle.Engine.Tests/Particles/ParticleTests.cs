/*
 * Checks particle emission, motion and drawing at three levels: the bare ParticleSimulation, the
 * ParticleSystem that runs it in a scene, and the UI effects UIParticleBurst and UIShine.
 * Simulation tests advance time by hand, while scene and UI tests let the host run frames and then
 * inspect the produced draw commands. Setting the minimum and maximum of a range to the same value
 * removes the randomness, so exact counts and positions can be asserted.
 */
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tests.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.Particles;

public class ParticleTests
{
    [Fact]
    public void Steady_emission_and_lifetime_give_the_expected_counts_over_time()
    {
        var settings = new ParticleSettings { EmissionRate = 10f, MinLifetime = 0.5f, MaxLifetime = 0.5f, Duration = 10f };
        var simulation = new ParticleSimulation(settings);
        simulation.Play();

        // At 10 particles a second, 0.3 seconds give 3. Later the count settles at rate times
        // lifetime, 10 * 0.5 = 5, because as many expire as are born.
        Step(simulation, 0.3f);
        Assert.Equal(3, simulation.Count);

        Step(simulation, 1.0f);
        Assert.Equal(5, simulation.Count);

        // Stop ends emission but leaves live particles to finish, so the count reaches zero only
        // after more than the 0.5 second lifetime.
        simulation.Stop();
        Step(simulation, 0.6f);
        Assert.Equal(0, simulation.Count);
    }

    [Fact]
    public void Bursts_fire_at_their_time_once_per_play_and_again_when_looping()
    {
        // The lifetime of 10 seconds outlasts the test, so the count only grows. The checks fall
        // at 0.1, 0.6, 1.2 and 1.6 seconds: 5, then 5 + 3 = 8, then 13 and 16 as the second loop
        // repeats both bursts.
        var settings = new ParticleSettings { MinLifetime = 10f, MaxLifetime = 10f, Duration = 1f, Looping = true, MaxParticles = 1000 };
        settings.Bursts.Add(new ParticleBurst(0f, 5));
        settings.Bursts.Add(new ParticleBurst(0.5f, 3));
        var simulation = new ParticleSimulation(settings);
        simulation.Play();

        Step(simulation, 0.1f);
        Assert.Equal(5, simulation.Count);
        Step(simulation, 0.5f);
        Assert.Equal(8, simulation.Count);
        Step(simulation, 0.6f);
        Assert.Equal(13, simulation.Count);
        Step(simulation, 0.4f);
        Assert.Equal(16, simulation.Count);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_reuses_slots()
    {
        var settings = new ParticleSettings { MaxParticles = 4, MinLifetime = 0.1f, MaxLifetime = 0.1f };
        var simulation = new ParticleSimulation(settings);

        // Emit returns how many particles it really started: 4 of the 10 asked for, then none
        // while the pool is full. A step longer than the lifetime frees the slots again.
        Assert.Equal(4, simulation.Emit(10, Vector2.Zero));
        Assert.Equal(0, simulation.Emit(1, Vector2.Zero));
        simulation.Step(0.2f, Vector2.Zero);
        Assert.Equal(0, simulation.Count);
        Assert.Equal(2, simulation.Emit(2, Vector2.Zero));
    }

    [Fact]
    public void Particles_move_by_velocity_and_gravity_within_the_spread()
    {
        var settings = new ParticleSettings { MinSpeed = 2f, MaxSpeed = 2f, Direction = 90f, Spread = 0f, Gravity = new Vector2(0f, -10f), MinLifetime = 5f, MaxLifetime = 5f };
        var simulation = new ParticleSimulation(settings);
        simulation.Emit(1, new Vector2(1f, 1f));

        simulation.Step(0.1f, Vector2.Zero);

        var particle = simulation.Particles[0];
        Assert.Equal(1f, particle.Position.X, 4);
        // Gravity changes the velocity before the position moves: 2 - 10 * 0.1 = 1, so Y becomes 1
        // + 1 * 0.1 = 1.1. Moving first would give 1.2.
        Assert.Equal(1f + ((2f - 1f) * 0.1f), particle.Position.Y, 4);
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_life()
    {
        var settings = new ParticleSettings { StartSize = 2f, EndSize = 0f, StartColor = Color.White, EndColor = Color.Clear, MinLifetime = 1f, MaxLifetime = 1f };
        var simulation = new ParticleSimulation(settings);
        simulation.Emit(1, Vector2.Zero);
        // Half of the one second life has passed, so size and alpha stand midway: 2 to 0 gives 1,
        // and 1 to 0 gives 0.5.
        simulation.Step(0.5f, Vector2.Zero);

        Assert.Equal(1f, simulation.SizeOf(simulation.Particles[0]), 4);
        Assert.Equal(0.5f, simulation.ColorOf(simulation.Particles[0]).A, 4);
    }

    [Fact]
    public void World_system_steps_with_the_scene_and_appends_projected_quads()
    {
        using var host = new HeadlessHost();
        var effect = host.Scene.CreateObject("Sparkle");
        effect.Transform.Position = new Vector3(2f, 3f, 0f);
        var system = effect.AddComponent<ParticleSystem>();
        system.Settings.MinSpeed = 0f;
        system.Settings.MaxSpeed = 0f;
        system.Settings.StartSize = 1f;
        system.Settings.EndSize = 1f;
        system.Settings.MinLifetime = 0.5f;
        system.Settings.MaxLifetime = 0.5f;
        system.Emit(3);
        var list = new DrawList();

        system.AppendTo(list, new FixedCamera());

        Assert.Equal(3, list.Count);
        // The centre (2, 3) projects to (200, -300), and a size of 1 unit is 100 pixels, so the
        // corners lie 50 pixels to either side.
        Assert.Equal(new Vector2(150f, -350f), list[0].TopLeft);
        Assert.Equal(new Vector2(250f, -250f), list[0].BottomRight);
        host.RunFor(0.6);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void An_idle_system_steps_again_once_it_emits_even_through_its_simulation_and_a_burst_once_played()
    {
        using var ui = new UITestScene();
        var system = ui.Scene.CreateObject("Puff").AddComponent<ParticleSystem>();
        system.Settings.MinLifetime = 0.2f;
        system.Settings.MaxLifetime = 0.2f;
        var burst = ui.Element("Burst", new Vector2(100f), new Vector2(10f)).SceneObject.AddComponent<UIParticleBurst>();
        burst.Settings.MinLifetime = 0.2f;
        burst.Settings.MaxLifetime = 0.2f;
        // Half a second with no particles lets both effects go idle before anything is emitted.
        ui.Host.RunFor(0.5);

        // Emitting on the simulation bypasses the system's own Emit, so the system has to notice
        // the live particles by itself to keep stepping them.
        system.Simulation.Emit(4, Vector2.Zero);
        burst.Play();
        ui.Host.RunFrame();
        Assert.Equal(4, system.ParticleCount);
        // BurstCount is not set here, so 20 is its default.
        Assert.Equal(20, burst.ParticleCount);

        ui.Host.RunFor(0.3);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0, burst.ParticleCount);

        system.Emit(2);
        ui.Host.RunFor(0.3);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void UI_burst_draws_on_its_canvas_and_resets()
    {
        using var ui = new UITestScene();
        var burst = ui.Element("Burst", new Vector2(100f), new Vector2(10f)).SceneObject.AddComponent<UIParticleBurst>();
        burst.BurstCount = 12;

        burst.Play();
        ui.Host.RunFrame();
        Assert.Equal(12, ui.Draw().Count);

        // No frame runs between the reset and the draw, so the reset has to clear the particles at
        // once.
        burst.ResetEffect();
        Assert.Equal(0, ui.Draw().Count);
    }

    [Fact]
    public void Shine_sweeps_across_inside_a_clip_and_stops()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Button", Vector2.Zero, new Vector2(200f, 50f));
        var shine = image.SceneObject.AddComponent<UIShine>();
        shine.Duration = 0.5f;
        Assert.Equal(1, ui.Draw().Count);

        shine.Play();
        ui.Host.RunFrame();
        var list = ui.Draw();
        // Command 0 is the image itself, command 1 opens a clip of the image's size, and command 2
        // is the moving shine, which the clip keeps from spilling over the edges.
        Assert.Equal(DrawCommandKind.PushClip, list[1].Kind);
        Assert.Equal(new Vector4(0f, 0f, 200f, 50f), list[1].Clip);
        var early = list[2].BottomLeft.X;
        ui.Host.RunFor(0.2);
        Assert.True(ui.Draw()[2].BottomLeft.X > early);

        // Together with the 0.2 seconds before, this passes the duration of 0.5, after which only
        // the image's own command remains.
        ui.Host.RunFor(0.4);
        Assert.False(shine.IsPlaying);
        Assert.Equal(1, ui.Draw().Count);
    }

    /// <summary>
    /// Advances in fixed steps of 0.05 seconds. The small margin in the condition keeps rounding in
    /// the summed time from adding a step, so 0.3 seconds take exactly 6.
    /// </summary>
    private static void Step(ParticleSimulation simulation, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
        {
            simulation.Step(0.05f, Vector2.Zero);
        }
    }

    // 100 pixels per unit, y flipped, origin at the screen's top left.
    private sealed class FixedCamera : IWorldToScreen
    {
        public Vector2 WorldToScreen(Vector3 worldPoint) => new(worldPoint.X * 100f, -worldPoint.Y * 100f);
    }
}
