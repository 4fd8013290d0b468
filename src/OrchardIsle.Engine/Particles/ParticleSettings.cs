using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.Particles;

/// <summary>
/// How a particle effect emits and moves its particles. Lengths are in the simulation's units
/// (world units for a world effect, canvas units for a UI one), times in seconds, angles in
/// degrees counter-clockwise from +x.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Particles alive at most; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 100;

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    /// <summary>The middle of the emission cone.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The cone's full width; 360 emits all round.</summary>
    public float Spread { get; set; }

    /// <summary>Acceleration, in units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 1f;

    public float EndSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Shapes size and colour over each particle's life.</summary>
    public Ease OverLifeEase { get; set; } = Ease.Linear;

    /// <summary>Particles per second emitted while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds one play lasts (bursts and steady emission); looping starts it over.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Bursts of one play, in time order.</summary>
    public List<ParticleBurst> Bursts { get; } = [];
}
