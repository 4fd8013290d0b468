namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>
/// The synthesizer's own seeded generator (xorshift32), apart from the game's random source so
/// that rendering a sound never changes play and the same seed always gives the same sound.
/// </summary>
public struct SynthRandom
{
    private uint state;

    public SynthRandom(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>A uniform float in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16_777_216f);
    }

    /// <summary>A uniform float in [-1, 1).</summary>
    public float NextSigned() => (NextFloat() * 2f) - 1f;

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (NextFloat() * (max - min));

    /// <summary>A uniform integer in [0, <paramref name="count"/>); 0 when the count is not positive.</summary>
    public int Next(int count) => count <= 0 ? 0 : (int)(NextFloat() * count);
}
