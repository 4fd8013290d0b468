namespace OrchardIsle.Game.Data.Saving;

/// <summary>A random source as its seed and the samples drawn from it.</summary>
public sealed class SavedRandom
{
    public int seed;
    public long draws;
}
