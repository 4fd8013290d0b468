using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Particles;

/// <summary>
/// A world particle effect emitting at its object's position, in world units. It steps itself
/// each frame (game time, or real time when set); the world pass draws it among the sprites by
/// its sorting layer and order.
/// </summary>
public sealed class ParticleSystem : Component, IUpdatable, IWorldDrawable
{
    private ParticleSimulation? simulation;

    public ParticleSettings Settings { get; } = new();

    /// <summary>The sprite each particle shows; null draws solid squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Steps on real time, unaffected by the time scale.</summary>
    public bool UseRealTime { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>The sorting layer the particles are drawn in, among the sprites.</summary>
    public string SortingLayer { get; set; } = SortingLayerList.Default;

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    public int ParticleCount => simulation?.Count ?? 0;

    public bool IsPlaying => simulation?.IsPlaying ?? false;

    /// <summary>The particles; playing or emitting through it wakes the component's stepping.</summary>
    public ParticleSimulation Simulation => simulation ??= NewSimulation();

    public void Play() => Simulation.Play();

    public void Stop() => Simulation.Stop();

    public void Clear() => Simulation.Clear();

    /// <summary>Back to how a new system stands: nothing playing, no particles, and the next play
    /// scattering as a new system's first play does. For an object put aside to be used again.</summary>
    public void Restart() => simulation?.Restart();

    /// <summary>Emits <paramref name="count"/> particles now at the object's position.</summary>
    public int Emit(int count) => Simulation.Emit(count, Origin());

    /// <summary>Steps the particles. An idle system (most of them, most of the time) leaves the
    /// scene's update walk until it is played or emits again.</summary>
    public void Update()
    {
        if (simulation is null || simulation.IsIdle)
        {
            ReceivesUpdates = false;
            return;
        }

        var seconds = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        simulation.Step(seconds, Origin());
    }

    public void Draw(DrawList drawList, Camera camera) => AppendTo(drawList, camera);

    /// <summary>Appends one quad per particle, projected by <paramref name="camera"/>; a particle
    /// of size s covers the screen extent of an s by s world square.</summary>
    public void AppendTo(DrawList drawList, IWorldToScreen camera)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        ArgumentNullException.ThrowIfNull(camera);
        if (simulation is null)
        {
            return;
        }

        var texture = Sprite?.Texture ?? TextureHandle.None;
        var source = Sprite?.Source ?? Vector4.Zero;
        var z = Transform.Position.Z;
        var particles = simulation.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            var half = simulation.SizeOf(particle) * 0.5f;
            var center = camera.WorldToScreen(new Vector3(particle.Position, z));
            var corner = camera.WorldToScreen(new Vector3(particle.Position + new Vector2(half, half), z));
            var extent = Vector2.Abs(corner - center);
            drawList.AddRectangle(texture, source, new Vector4(center.X - extent.X, center.Y - extent.Y, extent.X * 2f, extent.Y * 2f), simulation.ColorOf(particle));
        }
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    private Vector2 Origin()
    {
        var position = Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    private ParticleSimulation NewSimulation()
    {
        var made = new ParticleSimulation(Settings, ParticleSeed.From(SceneObject.Name));
        made.Woken = () => ReceivesUpdates = true;
        return made;
    }
}
