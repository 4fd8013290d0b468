using System;
using OrchardIsle.Game.Audio.Synthesis;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>
/// One designed sound: its name, how many variants it has, how loud its peak is, and how to
/// render variant 0, 1, ... The render must be deterministic: the same variant always gives the
/// same samples.
/// </summary>
public sealed record SoundDesign(string Name, int Variants, float PeakDecibels, Func<int, SynthBuffer> Render)
{
    /// <summary>Loudest peak any designed sound may have, in dBFS.</summary>
    public const float MaximumPeakDecibels = -1f;

    /// <summary>A seamless loop (music, ambience): its edges are left as they are, not faded.</summary>
    public bool Loops { get; init; }

    /// <summary>Keep only the mid channel (half the memory) for sounds with no stereo image.</summary>
    public bool Mono { get; init; }

    /// <summary>The clip name of a variant: the name alone for a single variant, else "Name 2".</summary>
    public string VariantName(int variant) => Variants == 1 ? Name : $"{Name} {variant + 1}";
}
