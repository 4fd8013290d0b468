using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>
/// An ADSR envelope, in seconds and a sustain level in [0, 1]: rises linearly over
/// <see cref="Attack"/>, falls to <see cref="Sustain"/> over <see cref="Decay"/>, holds while the
/// note is held, then falls to 0 over <see cref="Release"/>. A percussive envelope (sustain 0)
/// always runs its whole attack and decay, however briefly the note is held. Attack and release
/// are never shorter than 1 ms, so no note starts or ends with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float MinimumEdge = 0.001f;

    /// <summary>A percussive shape: quick rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, 0f, decay * 0.25f);

    /// <summary>Seconds the note sounds in all when held for <paramref name="held"/> seconds.</summary>
    public float TotalLength(float held) => Gate(held) + MathF.Max(Release, MinimumEdge);

    /// <summary>The level at <paramref name="time"/> seconds after the note starts, the note being
    /// held for <paramref name="held"/> seconds.</summary>
    public float Level(float time, float held)
    {
        if (time < 0f)
        {
            return 0f;
        }

        var gate = Gate(held);
        return time < gate ? HeldLevel(time) : ReleaseLevel(time - gate, HeldLevel(gate));
    }

    /// <summary>How long the note is held in effect: at least its attack and decay when it has
    /// no sustain, since such a note is struck rather than held.</summary>
    private float Gate(float held) => Sustain > 0f ? MathF.Max(held, 0f) : MathF.Max(held, MathF.Max(Attack, MinimumEdge) + Decay);

    /// <summary>The level curve of one note held for <paramref name="held"/> seconds, with its
    /// fixed parts worked out once.</summary>
    public EnvelopeShape Shape(float held)
    {
        var gate = Gate(held);
        return new EnvelopeShape(this, gate, HeldLevel(gate), MathF.Max(Release, MinimumEdge));
    }

    internal float HeldLevel(float time)
    {
        var attack = MathF.Max(Attack, MinimumEdge);
        if (time < attack)
        {
            return time / attack;
        }

        time -= attack;
        if (Decay <= 0f)
        {
            return Sustain;
        }

        // An exponential-like fall sounds natural; it reaches the sustain level at the decay's end.
        var progress = MathF.Min(time / Decay, 1f);
        var curve = (1f - progress) * (1f - progress);
        return Sustain + ((1f - Sustain) * curve);
    }

    private float ReleaseLevel(float sinceRelease, float startLevel)
    {
        var release = MathF.Max(Release, MinimumEdge);
        if (sinceRelease >= release)
        {
            return 0f;
        }

        var remaining = 1f - (sinceRelease / release);
        return startLevel * remaining * remaining;
    }
}
