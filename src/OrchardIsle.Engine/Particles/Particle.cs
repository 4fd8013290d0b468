using System.Numerics;

namespace OrchardIsle.Engine.Particles;

/// <summary>One live particle of a <see cref="ParticleSimulation"/>.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Age as a share of the lifetime, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? Age / Lifetime : 1f;
}
