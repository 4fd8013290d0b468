using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Engine.Particles;

/// <summary>
/// A particle burst drawn by its canvas, at the element's pivot, in canvas units (y down: a
/// positive gravity y pulls particles down the screen; a direction of -90 degrees points up).
/// <see cref="Play"/> starts the effect over; <see cref="ResetEffect"/> removes its particles.
/// It steps on real time by default, as interface feedback should not slow with the game.
/// </summary>
public sealed class UIParticleBurst : Graphic, IUpdatable
{
    private ParticleSimulation? simulation;

    public UIParticleBurst() => RaycastTarget = false;

    public ParticleSettings Settings { get; } = new() { Direction = -90f, Spread = 360f, MinSpeed = 200f, MaxSpeed = 400f, StartSize = 16f, EndSize = 0f, MaxLifetime = 0.6f, MinLifetime = 0.4f };

    /// <summary>Particles emitted by <see cref="Play"/> on top of the settings' own bursts.</summary>
    public int BurstCount { get; set; } = 20;

    public Sprite? Sprite { get; set; }

    public bool UseRealTime { get; set; } = true;

    public int ParticleCount => simulation?.Count ?? 0;

    /// <summary>The particles; playing or emitting through it wakes the component's stepping.</summary>
    public ParticleSimulation Simulation => simulation ??= NewSimulation();

    /// <summary>Starts the effect from the beginning with a burst of <see cref="BurstCount"/>.</summary>
    public void Play()
    {
        Simulation.Play();
        Simulation.Emit(BurstCount, RectTransform.PivotPoint);
    }

    /// <summary>Removes every particle and stops.</summary>
    public void ResetEffect() => Simulation.Clear();

    public void Update()
    {
        // An idle burst (most of them, most of the time) leaves the scene's update walk until it
        // is played or emits again.
        if (simulation is null || simulation.IsIdle)
        {
            ReceivesUpdates = false;
            return;
        }

        simulation.Step(UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime, RectTransform.PivotPoint);
    }

    protected internal override void Populate(in UIDrawContext context)
    {
        if (simulation is null)
        {
            return;
        }

        var texture = Sprite?.Texture ?? TextureHandle.None;
        var source = Sprite?.Source ?? Vector4.Zero;
        var particles = simulation.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            var size = simulation.SizeOf(particle);
            var rect = new Rect(particle.Position.X - (size * 0.5f), particle.Position.Y - (size * 0.5f), size, size);
            var color = simulation.ColorOf(particle);
            context.AddRectangle(texture, source, rect, context.Tint(color.WithAlpha(color.A * Color.A)));
        }
    }

    private ParticleSimulation NewSimulation()
    {
        var made = new ParticleSimulation(Settings, ParticleSeed.From(SceneObject.Name));
        made.Woken = () => ReceivesUpdates = true;
        return made;
    }
}
