using BenchmarkDotNet.Attributes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Bench;

/// <summary>
/// A hand of 5, 10 or 20 crop cards dealt into the game's own scene and discarded again, reported
/// per card: building each card in its slot (or taking a pooled one), its visual and face dressed
/// for it, the frames of the deal and of the discard, and the cards leaving. Headless. The figure to
/// watch is the bytes each card costs.
/// </summary>
[MemoryDiagnoser]
public class HandDealBenchmark
{
    private const int SettleFrames = 40;

    private GameBenchScene game = null!;

    [Params(5, 10, 20)]
    public int HandSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new GameBenchScene();
        Discard();
        for (var i = 0; i < 3; i++)
        {
            DealAndDiscard();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void DealAndDiscard()
    {
        var userData = GameManager.Instance.userData;
        for (var i = 0; i < HandSize; i++)
        {
            userData.AddCardToHand(CardID.Lemon);
        }

        game.Host.RunFrames(SettleFrames);
        Discard();
    }

    private void Discard()
    {
        game.Hand.DiscardHand();
        game.Host.RunFrames(SettleFrames);
    }
}
