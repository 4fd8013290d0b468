/*
 * Tests the stamina budget that crop actions spend and each cycle start refills. Build creates the
 * scene, adds a manager and counts its change events in the changes field; EndCycle then drives a
 * whole cycle through the action system. Stamina starts at 0, so tests that spend must set it or
 * run a cycle first.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class StaminaManagerTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by all the tests of the class, while the constructor builds a new
    /// scene for each of them.
    /// </summary>
    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    private GameTestScene game;
    private StaminaManager stamina;
    private int changes;

    public StaminaManagerTests() => (game, stamina) = Build(Shipped);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stamina_is_zero_until_the_first_cycle_start_and_then_full()
    {
        Assert.Equal(0, stamina.CurrentStamina);

        EndCycle();

        Assert.Equal(10, stamina.MaxStamina);
        Assert.Equal(10, stamina.CurrentStamina);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_refill_comes_before_the_new_hand_is_dealt_and_unspent_stamina_does_not_carry_over()
    {
        // Starts at -1, a value stamina cannot take, so the test also fails if no cards are ever
        // dealt.
        var staminaAtDeal = -1;
        ActionSystem.SubscribeReaction<DrawCardsGA>(_ => staminaAtDeal = stamina.CurrentStamina, ReactionTiming.Pre);
        stamina.CurrentStamina = 4;

        EndCycle();

        Assert.Equal(10, staminaAtDeal);
        Assert.Equal(10, stamina.CurrentStamina);
    }

    [Fact]
    public void A_stamina_upgrade_mid_cycle_shows_the_new_maximum_and_fills_up_at_the_next_cycle_start()
    {
        EndCycle();
        stamina.UseStamina(ActionType.CrossPollinate);
        changes = 0;

        game.GameManager.userData.EnergyLevel = 1;
        game.GameManager.userData.LogisticsPoint--;

        // The two user data changes lead to a single announcement. The maximum moves to 12 at
        // once, but current stamina stays at 10 - 2 = 8 until the next cycle.
        Assert.Equal(1, changes);
        Assert.Equal(12, stamina.MaxStamina);
        Assert.Equal(8, stamina.CurrentStamina);

        EndCycle();

        Assert.Equal(12, stamina.CurrentStamina);
    }

    [Fact]
    public void A_negative_maximum_refills_to_zero()
    {
        // Dispose releases only the scene that game refers to at the end, so the constructor's
        // scene must be disposed before the field is reassigned.
        game.Dispose();
        using var content = new ContentFolder();
        content.Patch("tables/logistics.json", "3.levelData.0.value", "-2");
        (game, stamina) = Build(ContentLoader.Load(content.Path));
        // Starting from 5 shows that the refill itself produces the 0, which is also the value of
        // an untouched manager.
        stamina.CurrentStamina = 5;

        EndCycle();

        Assert.Equal(0, stamina.CurrentStamina);
    }

    /// <summary>
    /// Stamina is already 0 here, so the first two rows also show that setting it announces a
    /// change even when the value stays the same.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    public void Setting_the_stamina_clamps_at_zero_and_announces_it(int value, int expected)
    {
        stamina.CurrentStamina = value;

        Assert.Equal(expected, stamina.CurrentStamina);
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(3, 3, true, 0)]
    [InlineData(3, 4, false, 3)]
    [InlineData(5, 2, true, 3)]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 1, false, 0)]
    public void Spending_takes_the_cost_only_when_the_budget_covers_it(int current, int cost, bool enough, int after)
    {
        ConfigManager.Instance.staminaConfig = new StaminaConfig
        {
            Collection = { new StaminaConfigData { actionType = ActionType.Harvest, staminaCost = cost } },
        };
        stamina.CurrentStamina = current;
        // Setting the stamina above already raised the event, so the count restarts to cover the
        // spending alone. UseStamina checks the budget itself: with 3 left and a cost of 4 it
        // takes nothing and announces nothing, while a cost of 0 still announces.
        changes = 0;

        Assert.Equal(enough, stamina.HasEnoughStamina(ActionType.Harvest));
        stamina.UseStamina(ActionType.Harvest);

        Assert.Equal(after, stamina.CurrentStamina);
        Assert.Equal(enough ? 1 : 0, changes);
    }

    [Theory]
    [InlineData(ActionType.PlantCrop, 1)]
    [InlineData(ActionType.Harvest, 1)]
    [InlineData(ActionType.Evolve, 1)]
    [InlineData(ActionType.CrossPollinate, 2)]
    public void Each_action_spends_the_first_cost_row_of_its_type(ActionType type, int cost)
    {
        stamina.CurrentStamina = 10;

        stamina.UseStamina(type);

        Assert.Equal(10 - cost, stamina.CurrentStamina);
    }

    [Fact]
    public void An_action_without_a_cost_row_is_free_and_always_affordable()
    {
        ConfigManager.Instance.staminaConfig = new StaminaConfig();

        Assert.True(stamina.HasEnoughStamina(ActionType.CrossPollinate));
        stamina.UseStamina(ActionType.CrossPollinate);

        Assert.Equal(0, stamina.CurrentStamina);
    }

    [Fact]
    public void A_destroyed_stamina_manager_stops_listening()
    {
        stamina.SceneObject.Destroy();
        // The frame lets the destruction take effect before the user data change and the cycle,
        // either of which would otherwise raise the count.
        game.Host.RunFrame();

        game.GameManager.userData.LogisticsPoint++;
        EndCycle();

        Assert.Equal(0, changes);
        Assert.Equal(0, stamina.CurrentStamina);
    }

    private (GameTestScene Game, StaminaManager Stamina) Build(ContentTables content)
    {
        var scene = new GameTestScene(content);
        _ = new FakeDealer(scene);
        var manager = scene.Scene.CreateObject("Stamina").AddComponent<StaminaManager>();
        // Subscribing before the first frame means that an announcement made during start-up would
        // be counted too.
        manager.OnStaminaChangedEvent += () => changes++;
        scene.Host.RunFrame();
        return (scene, manager);
    }

    /// <summary>
    /// A cycle's actions play out over several frames, so this waits until the action system is
    /// idle and fails if that never happens. Reading stamina earlier could miss the refill.
    /// </summary>
    private void EndCycle()
    {
        game.CycleSystem.EndCycle();
        Assert.True(game.Host.RunUntil(() => !game.ActionSystem.IsPerforming));
    }
}
