namespace OrchardIsle.Game.Data.Saving;

/// <summary>The random sources of play: the engine's, the shuffles' and the contract deals'.</summary>
public sealed class SavedRandoms
{
    public SavedRandom play = new();
    public SavedRandom shuffles = new();
    public SavedRandom deals = new();
}
