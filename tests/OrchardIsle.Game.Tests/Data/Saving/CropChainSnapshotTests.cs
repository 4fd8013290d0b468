using System.Collections.Generic;
using System.Text;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

/// <summary>The crop chains of a loaded run are the ones the run had, which planting its crops
/// again in their order does not always give.</summary>
public sealed class CropChainSnapshotTests
{
    private const int Seed = 3;

    [Fact]
    public void Chains_split_by_harvesting_a_hybrid_come_back_as_they_were_not_as_planting_again_would_form_them()
    {
        // A lemon and a blueberry apart, and a grown ruby lime (bred from both) that joins both
        // chains, which merge into one of its kind; harvesting it leaves two pieces of that kind.
        SaveGame start;
        using (var fresh = new MainSceneFixture(Seed))
        {
            start = RunSnapshot.Capture(fresh.Parts);
            start.stamina = 10;
            var tiles = FreeTilesInView(fresh, 3);
            start.island.crops.Add(Crop(CardID.Lemon, tiles[0], ready: false));
            start.island.crops.Add(Crop(CardID.Blueberry, tiles[1], ready: false));
            start.island.crops.Add(Crop(CardID.RubyLime, tiles[2], ready: true));
        }

        string chainsPlayed;
        SaveGame saved;
        using (var played = new MainSceneFixture(Seed))
        {
            RunSnapshotTests.Resume(played, start);
            played.HoldOn(Standing(CardID.RubyLime).Transform.Position);
            played.Host.RunFor(1.0);
            played.Settle();
            chainsPlayed = Chains();
            saved = RunSnapshotTests.Decoded(SaveGameCodec.Encode(RunSnapshot.Capture(played.Parts)));
        }

        Assert.Equal("RubyLime: Lemon | RubyLime: Blueberry", chainsPlayed);
        Assert.Equal(2, saved.island.crops.Count);
        using var loaded = new MainSceneFixture(Seed);
        RunSnapshotTests.Resume(loaded, saved);

        Assert.Equal(chainsPlayed, Chains());
    }

    [Fact]
    public void A_save_without_chains_forms_them_from_its_crops_as_they_are_planted()
    {
        var saved = SaveOfALemonBesideARubyLime();

        using var log = new LogCapture();
        using var loaded = new MainSceneFixture(Seed);
        RunSnapshotTests.Resume(loaded, saved);

        Assert.Equal("Lemon: Lemon, RubyLime", Chains());
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 1, 1 })]
    [InlineData(new[] { 0, 1, 2 })]
    public void Saved_chains_that_do_not_fit_the_crops_are_formed_anew_with_a_warning(int[] places)
    {
        var saved = SaveOfALemonBesideARubyLime();
        saved.island.chains.Add(new SavedChain { kind = nameof(CardID.RubyLime), crops = [.. places] });

        using var log = new LogCapture();
        using var loaded = new MainSceneFixture(Seed);
        RunSnapshotTests.Resume(loaded, saved);

        Assert.Equal("Lemon: Lemon, RubyLime", Chains());
        Assert.Contains(log.Lines, static line => line.Contains("crop chains", System.StringComparison.Ordinal));
    }

    // A fresh run's save with a growing lemon and ruby lime side by side and no chains saved.
    private static SaveGame SaveOfALemonBesideARubyLime()
    {
        using var fresh = new MainSceneFixture(Seed);
        var saved = RunSnapshot.Capture(fresh.Parts);
        var tiles = FreeTilesInView(fresh, 2);
        saved.island.crops.Add(Crop(CardID.Lemon, tiles[0], ready: false));
        saved.island.crops.Add(Crop(CardID.RubyLime, tiles[1], ready: false));
        return saved;
    }

    private static Crop Standing(CardID kind)
    {
        foreach (var crop in CropManager.Instance.cropList)
        {
            if (crop.cardType == kind)
            {
                return crop;
            }
        }

        throw new Xunit.Sdk.XunitException($"No {kind} stands on the island.");
    }

    private static SavedCrop Crop(CardID kind, GridTile tile, bool ready) => new()
    {
        kind = kind.ToString(),
        cell = SavedCell.Of(tile.coord),
        ready = ready,
        cyclesLeft = ready ? 0f : 2f,
    };

    /// <summary>Each chain of the island in its order: its kind, then its members' kinds in joining order.</summary>
    private static string Chains()
    {
        var text = new StringBuilder();
        foreach (var chain in CropManager.Instance.chains)
        {
            text.Append(text.Length == 0 ? string.Empty : " | ").Append(chain.id).Append(": ");
            for (var i = 0; i < chain.links.Count; i++)
            {
                text.Append(i == 0 ? string.Empty : ", ").Append(chain.links[i].cardType);
            }
        }

        return text.ToString();
    }

    /// <summary>Free ground tiles well inside the view, none beside another.</summary>
    private static List<GridTile> FreeTilesInView(MainSceneFixture game, int count)
    {
        var found = new List<GridTile>();
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var screen = game.ScreenOf(tile.Transform.Position);
            if (found.Count < count && !tile.HasObject && tile.coord.Z == 0 && screen.Y is > 160f and < 400f && screen.X is > 240f and < 1040f
                && !found.Exists(other => other.IsAdjacent(tile.coord)))
            {
                found.Add(tile);
            }
        }

        Assert.Equal(count, found.Count);
        return found;
    }
}
