namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>Seeded noise: white, pink (softer, like surf) and brown (deep, like a rumble).</summary>
public struct Noise
{
    private SynthRandom random;
    private float p0;
    private float p1;
    private float p2;
    private float brown;

    public Noise(int seed)
    {
        random = new SynthRandom(seed);
        p0 = p1 = p2 = brown = 0f;
    }

    public float White() => random.NextSigned();

    /// <summary>Pink noise (about -3 dB per octave), roughly within [-1, 1].</summary>
    public float Pink()
    {
        var white = random.NextSigned();
        p0 = (0.99765f * p0) + (white * 0.0990460f);
        p1 = (0.96300f * p1) + (white * 0.2965164f);
        p2 = (0.57000f * p2) + (white * 1.0526913f);
        return (p0 + p1 + p2 + (white * 0.1848f)) * 0.25f;
    }

    /// <summary>Brown noise (about -6 dB per octave), roughly within [-1, 1].</summary>
    public float Brown()
    {
        brown = (brown + (random.NextSigned() * 0.02f)) * 0.998f;
        return brown * 3.5f;
    }
}
