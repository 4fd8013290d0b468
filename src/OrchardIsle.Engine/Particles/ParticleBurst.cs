namespace OrchardIsle.Engine.Particles;

/// <summary><see cref="Count"/> particles emitted at once, <see cref="Time"/> seconds after play started.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
