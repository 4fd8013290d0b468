/*
 * Checks how much XP each kind of action pays and that an award can raise the player's level. Each
 * test gets its own scene, built on content tables that are loaded once for the class. The
 * constructor adds the component under test and runs a frame before the test body calls it, and
 * results are read back from the game manager's user data.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class XpManagerTests : IDisposable
{
    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    private readonly GameTestScene game = new(Shipped);
    private readonly XpManager xp;

    public XpManagerTests()
    {
        xp = game.Scene.CreateObject("Xp").AddComponent<XpManager>();
        game.Host.RunFrame();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ActionType.PlantCrop, 1)]
    [InlineData(ActionType.Harvest, 1)]
    [InlineData(ActionType.Evolve, 2)]
    [InlineData(ActionType.CrossPollinate, 3)]
    public void Each_action_adds_its_reward_to_the_players_xp(ActionType type, int reward)
    {
        // A start other than zero shows that awards add up rather than overwrite: two evolves give
        // 10 + 2 × 2 = 14.
        game.GameManager.userData.Xp = 10;

        xp.AddXp(type);
        xp.AddXp(type);

        Assert.Equal(10 + (2 * reward), game.GameManager.userData.Xp);
    }

    [Fact]
    public void An_action_without_a_reward_row_gives_nothing()
    {
        // Replaces the shipped rewards, under which a harvest pays 1, with a config that has no
        // rows.
        ConfigManager.Instance.xpConfig = new XpConfig();

        xp.AddXp(ActionType.Harvest);

        Assert.Equal(0, game.GameManager.userData.Xp);
    }

    [Fact]
    public void An_award_that_crosses_a_level_raises_the_level_event()
    {
        var userData = game.GameManager.userData;
        var (_, next) = userData.CurrentXpRange;
        // One point short of the next level, so the 3 points of a cross-pollination carry past it.
        userData.Xp = next - 1;
        var levelChanges = 0;
        userData.OnLevelChangedEvent += () => levelChanges++;
        var levelBefore = userData.Level;

        xp.AddXp(ActionType.CrossPollinate);

        Assert.Equal(1, levelChanges);
        Assert.Equal(levelBefore + 1, userData.Level);
    }
}
