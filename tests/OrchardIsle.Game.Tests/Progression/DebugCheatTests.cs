/*
 * Runs the cheat commands through the debug console's Execute and reads the outcome from the user
 * data. The constructor puts console and cheat on two scene objects, links them and runs a frame,
 * and the tests rely on that having happened. xUnit builds a new instance for each test, so user
 * data and event counts start afresh, and Dispose ends the scene.
 */
using System;
using OrchardIsle.Engine.Debugging;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The cheat commands, run as typed into the debug console.</summary>
public sealed class DebugCheatTests : IDisposable
{
    private readonly GameTestScene game = new(ContentLoader.Load(RepositoryPaths.Content));
    private readonly DebugConsole console;
    private readonly DebugCheat cheat;
    private int objectiveUpdates;

    public DebugCheatTests()
    {
        console = game.Scene.CreateObject("Console").AddComponent<DebugConsole>();
        cheat = game.Scene.CreateObject("Cheat").AddComponent<DebugCheat>();
        cheat.console = console;
        // The link must be set by now: the tests read the command list and the cheat's hidden
        // state without running another frame.
        game.Host.RunFrame();
        Data.OnUpdateObjectiveEvent += () => objectiveUpdates++;
    }

    private UserData Data => game.GameManager.userData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_commands_are_registered_in_order_and_the_cheat_hides_itself()
    {
        // The order matters beyond this line, since the checks below find alltech by its index, 2.
        Assert.Equal(["leaf", "xp", "alltech", "delivery_volume", "logisticsPoint", "contracts"], Names());
        Assert.Equal("Unlock All Technique", console.Commands[2].Description);
        Assert.False(console.Commands[2].TakesNumber);
        Assert.False(cheat.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Leaf_adds_gold_leaf_and_only_a_gain_counts_towards_the_total()
    {
        console.Execute("leaf 50");
        Assert.Equal(50f, Data.GoldLeaf);
        Assert.Equal(50f, Data.GoldLeafAccumulated);
        Assert.Equal(1, objectiveUpdates);

        console.Execute("leaf -20");
        Assert.Equal(30f, Data.GoldLeaf);
        Assert.Equal(50f, Data.GoldLeafAccumulated);
        // The count stays at 1 because taking leaf away does not raise the objective event.
        Assert.Equal(1, objectiveUpdates);
    }

    [Fact]
    public void Xp_adds_experience_and_levels_up()
    {
        var levelUps = 0;
        Data.OnLevelChangedEvent += () => levelUps++;
        console.Execute("xp 45");
        // 45 points reach level 2 but not level 3, hence a single level-up event.
        Assert.Equal(45, Data.Xp);
        Assert.Equal(2, Data.Level);
        Assert.Equal(1, levelUps);
    }

    [Fact]
    public void Alltech_masters_every_technique_once_combine_first()
    {
        // Unlocked before the handlers are attached, so this technique keeps index 0 and its event
        // goes uncounted.
        Data.UnlockTechnique(TechniqueType.SoilStudy);
        var combineEvents = 0;
        var techniqueEvents = 0;
        Data.OnUnlockCombineTechniqueEvent += () => combineEvents++;
        Data.OnUnlockTechnique += () => techniqueEvents++;

        console.Execute("alltech");
        // The second run must add nothing: a repeat would show in the list's length and in both
        // event counts.
        console.Execute("alltech");

        var all = Enum.GetValues<TechniqueType>();
        Assert.Equal(all.Length, Data.unlockedTechniques.Count);
        Assert.Equal(TechniqueType.SoilStudy, Data.unlockedTechniques[0]);
        Assert.Equal(TechniqueType.Combine, Data.unlockedTechniques[1]);
        Assert.Equal(1, combineEvents);
        // One less than the number of techniques, for the one unlocked beforehand. Combine is
        // still among those counted, so it raises both events.
        Assert.Equal(all.Length - 1, techniqueEvents);
    }

    [Fact]
    public void Delivery_volume_sets_the_supply_level_which_the_table_clamps_when_read()
    {
        var supply = ConfigManager.Instance.logisticsConfig.GetConfig(LogisticsType.Supply)!;
        console.Execute("delivery_volume 2");
        Assert.Equal(2, Data.DeliveryVolumeLevel);
        Assert.Equal((int)supply.levelData[2].value, Data.DeliveryVolume);

        console.Execute("delivery_volume 99");
        // The level is stored as typed. Only reading the volume falls back to the table's last
        // row.
        Assert.Equal(99, Data.DeliveryVolumeLevel);
        Assert.Equal((int)supply.levelData[^1].value, Data.DeliveryVolume);
    }

    [Fact]
    public void LogisticsPoint_adds_rather_than_sets_and_announces_the_change()
    {
        var changes = 0;
        Data.OnLogisticsPointChangedEvent += () => changes++;
        console.Execute("logisticsPoint 5");
        console.Execute("logisticsPoint 5");
        // Two commands of 5 give 10, where setting the value would have left 5.
        Assert.Equal(10, Data.LogisticsPoint);
        Assert.Equal(2, changes);
    }

    private string[] Names()
    {
        var names = new string[console.Commands.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = console.Commands[i].Name;
        }

        return names;
    }
}
