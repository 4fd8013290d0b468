using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.Particles;

/// <summary>
/// The particles of one effect in a fixed pool sized to <see cref="ParticleSettings.MaxParticles"/>:
/// emitting takes a free slot, a particle that dies gives its slot back, so steady play allocates
/// nothing. Random values come from the simulation's own generator, seeded once, so effects do
/// not disturb the game's random sequence.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly int seed;
    private Random random;
    private Particle[] particles = [];
    private float emitCarry;
    private float playTime;
    private int nextBurst;

    public ParticleSimulation(ParticleSettings settings, int seed = 0)
    {
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        this.seed = seed;
        random = new Random(seed);
    }

    public ParticleSettings Settings { get; }

    public int Count { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Neither playing nor holding a live particle: a step would change nothing.</summary>
    public bool IsIdle => !IsPlaying && Count == 0;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Called when the simulation gets something to do (a play or an emission), so an
    /// owner that stopped stepping it while idle steps it again.</summary>
    internal Action? Woken { get; set; }

    /// <summary>Starts a play from its beginning: bursts fire again and steady emission runs.</summary>
    public void Play()
    {
        Woken?.Invoke();
        IsPlaying = true;
        playTime = 0f;
        nextBurst = 0;
        emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once and stops.</summary>
    public void Clear()
    {
        Count = 0;
        IsPlaying = false;
    }

    /// <summary>Back to how it was made: no particles, not playing, and its generator at its seed
    /// again, so the next play scatters as a new simulation's first play would.</summary>
    public void Restart()
    {
        Clear();
        playTime = 0f;
        nextBurst = 0;
        emitCarry = 0f;
        random = new Random(seed);
    }

    /// <summary>Emits up to <paramref name="count"/> particles at <paramref name="origin"/>; returns how many fit.</summary>
    public int Emit(int count, Vector2 origin)
    {
        Woken?.Invoke();
        EnsureCapacity();
        var emitted = 0;
        for (; emitted < count && Count < particles.Length; emitted++)
        {
            var settings = Settings;
            var angle = (settings.Direction + ((Next() - 0.5f) * settings.Spread)) * (MathF.PI / 180f);
            var speed = Lerp(settings.MinSpeed, settings.MaxSpeed, Next());
            particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(1e-4f, Lerp(settings.MinLifetime, settings.MaxLifetime, Next())),
            };
        }

        return emitted;
    }

    /// <summary>Advances by <paramref name="seconds"/>: emits what is due at <paramref name="origin"/>,
    /// moves and ages particles and retires those past their lifetime.</summary>
    public void Step(float seconds, Vector2 origin)
    {
        if (seconds <= 0f)
        {
            return;
        }

        if (IsPlaying)
        {
            EmitDue(seconds, origin);
        }

        var gravity = Settings.Gravity;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle takes the slot, and this slot is looked at again.
                particles[i] = particles[--Count];
                i--;
                continue;
            }

            particle.Velocity += gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
    }

    public float SizeOf(in Particle particle) =>
        Lerp(Settings.StartSize, Settings.EndSize, Easing.Evaluate(Settings.OverLifeEase, particle.Progress));

    public Color ColorOf(in Particle particle) =>
        Color.Lerp(Settings.StartColor, Settings.EndColor, Easing.Evaluate(Settings.OverLifeEase, particle.Progress));

    private void EmitDue(float seconds, Vector2 origin)
    {
        var settings = Settings;
        var before = playTime;
        playTime += seconds;
        var bursts = settings.Bursts;
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= playTime)
        {
            Emit(bursts[nextBurst].Count, origin);
            nextBurst++;
        }

        var steady = MathF.Min(seconds, MathF.Max(0f, settings.Duration - before));
        emitCarry += settings.EmissionRate * steady;
        var whole = (int)emitCarry;
        emitCarry -= whole;
        Emit(whole, origin);

        if (playTime >= settings.Duration)
        {
            if (settings.Looping)
            {
                playTime -= settings.Duration;
                nextBurst = 0;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(0, Settings.MaxParticles);
        if (particles.Length != capacity)
        {
            Array.Resize(ref particles, capacity);
            Count = Math.Min(Count, capacity);
        }
    }

    private float Next() => (float)random.NextDouble();

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
