/*
 * Tests the study queue of TechniqueManager in a small scene instead of the full one. The
 * constructor adds a dealer and the manager, and xUnit builds a new instance for each test, so
 * scene, trace and counter start fresh. A test queues a technique, calls EndCycle as often as
 * needed, and then reads the queue, the unlocked techniques and the events raised. The order of
 * those events is part of what is tested, since listeners see the state as it is at that moment.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

public sealed class TechniqueManagerTests : IDisposable
{
    /// <summary>
    /// Loaded once and handed to the scene of each test, so tests should not edit these tables in
    /// place; the one needing other study times assigns a new TechniqueConfig.
    /// </summary>
    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    private readonly GameTestScene game = new(Shipped);
    private readonly FakeDealer dealer;
    private readonly TechniqueManager techniques;
    /// <summary>
    /// Handlers add a line as they run, often with the state they see, so one comparison checks
    /// both order and state.
    /// </summary>
    private readonly List<string> trace = [];
    /// <summary>
    /// Counts from construction on; a test that wants only later updates has to reset it.
    /// </summary>
    private int progressionUpdates;

    public TechniqueManagerTests()
    {
        dealer = new FakeDealer(game);
        techniques = game.Scene.CreateObject("Techniques").AddComponent<TechniqueManager>();
        techniques.OnUpdateProgression += () => progressionUpdates++;
        game.Host.RunFrame();
    }

    public void Dispose() => game.Dispose();

    private UserData UserData => game.GameManager.userData;

    [Fact]
    public void Choosing_a_technique_queues_it_for_its_study_time_and_a_second_choice_adds_nothing()
    {
        Assert.True(techniques.CanLearnNewTechnique);
        // Minus one is the answer for a technique that is not being studied, whether it was never
        // chosen or was refused.
        Assert.Equal(-1, techniques.GetRemainingCycle(TechniqueType.Combine));

        techniques.AddTechniqueToLearningQueue(TechniqueType.Combine);
        techniques.AddTechniqueToLearningQueue(TechniqueType.SoilStudy);

        var entry = Assert.Single(techniques.data);
        Assert.Equal(TechniqueType.Combine, entry.techniqueType);
        Assert.Equal(2, techniques.GetRemainingCycle(TechniqueType.Combine));
        Assert.True(techniques.IsLearning(TechniqueType.Combine));
        Assert.False(techniques.IsLearning(TechniqueType.SoilStudy));
        Assert.Equal(-1, techniques.GetRemainingCycle(TechniqueType.SoilStudy));
        Assert.False(techniques.CanLearnNewTechnique);
        // No cycle has ended, so both updates come from the two choices: the refused one raises
        // the event too.
        Assert.Equal(2, progressionUpdates);
    }

    [Fact]
    public void A_study_of_three_cycles_counts_down_at_each_cycle_end_and_masters_at_the_third()
    {
        var notices = new List<string>();
        techniques.OnMasteredNotice += notices.Add;
        techniques.AddTechniqueToLearningQueue(TechniqueType.CrossPollinate);

        EndCycle();
        Assert.Equal(2, techniques.GetRemainingCycle(TechniqueType.CrossPollinate));
        EndCycle();
        Assert.Equal(1, techniques.GetRemainingCycle(TechniqueType.CrossPollinate));
        Assert.Empty(notices);
        Assert.Empty(UserData.unlockedTechniques);

        EndCycle();

        Assert.Equal(["Mastered New Technique"], notices);
        Assert.Empty(techniques.data);
        Assert.True(techniques.CanLearnNewTechnique);
        Assert.Equal([TechniqueType.CrossPollinate], UserData.unlockedTechniques);
        // The three cycle ends bring the counter to 4, which shows that no end was skipped or
        // counted twice.
        Assert.Equal(4, game.CycleSystem.currentCycle);

        // Nothing is studied now, so the next choice is taken.
        techniques.AddTechniqueToLearningQueue(TechniqueType.Variety);
        Assert.True(techniques.IsLearning(TechniqueType.Variety));
    }

    [Fact]
    public void Mastering_raises_the_notice_then_leaves_the_queue_then_unlocks_then_updates_progression()
    {
        techniques.AddTechniqueToLearningQueue(TechniqueType.Combine);
        // Subscribed after queueing, so the trace starts with the first cycle end and lacks the
        // update that queueing raises.
        techniques.OnMasteredNotice += text => trace.Add($"notice \"{text}\", studying {!techniques.CanLearnNewTechnique}");
        UserData.OnUnlockCombineTechniqueEvent += () => trace.Add($"combine unlocked, known {UserData.unlockedTechniques.Count}");
        UserData.OnUnlockTechnique += () => trace.Add($"technique unlocked, studying {!techniques.CanLearnNewTechnique}");
        UserData.OnUpdateObjectiveEvent += () => trace.Add("objectives");
        techniques.OnUpdateProgression += () => trace.Add("progression");

        EndCycle();
        // Combine takes two cycles, so the first end only counts down from 2 to 1 and raises
        // nothing but the progression update.
        Assert.Equal(["progression"], trace);
        trace.Clear();

        EndCycle();

        // The notice comes while the study is still queued. The Combine event then fires before
        // the technique joins the known ones, so a listener there still counts 0. By the general
        // unlock event the queue is free, and progression comes last, when listeners can read the
        // finished state.
        Assert.Equal(
            ["notice \"Mastered New Technique\", studying True", "combine unlocked, known 0", "technique unlocked, studying False", "objectives", "progression"],
            trace);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_study_time_of_one_or_less_is_mastered_at_the_first_cycle_end(int studyCycles)
    {
        // A table with this one row lets the theory set the study time, including values of zero
        // and below.
        ConfigManager.Instance.techniqueConfig = new TechniqueConfig
        {
            Collection = { new TechniqueConfigData { id = TechniqueType.Irrigation, requiredLevel = 1, unlockPrice = studyCycles } },
        };
        techniques.AddTechniqueToLearningQueue(TechniqueType.Irrigation);
        // The table's value comes back unchanged, even 0 or -2.
        Assert.Equal(studyCycles, techniques.GetRemainingCycle(TechniqueType.Irrigation));

        // One cycle off 1, 0 and -2 gives 0, -1 and -3, so mastery has to accept anything at or
        // below zero; waiting for exactly zero would never end the last two.
        EndCycle();

        Assert.Equal([TechniqueType.Irrigation], UserData.unlockedTechniques);
        Assert.Empty(techniques.data);
    }

    [Fact]
    public void The_study_step_runs_once_per_cycle_change_after_the_new_hand_is_dealt()
    {
        // The dealer's count is read inside the handler: 5 shows that the whole new hand was out
        // before the step, and the single line shows that it ran once.
        techniques.OnUpdateProgression += () => trace.Add($"step, dealt {dealer.Dealt}");

        EndCycle();

        Assert.Equal(["step, dealt 5"], trace);
    }

    [Fact]
    public void A_cycle_end_with_nothing_studied_updates_progression_without_a_notice()
    {
        var notices = 0;
        techniques.OnMasteredNotice += _ => notices++;

        EndCycle();

        Assert.Equal(0, notices);
        Assert.Equal(1, progressionUpdates);
        Assert.Empty(UserData.unlockedTechniques);
    }

    [Fact]
    public void Studying_a_technique_mastered_meanwhile_ends_the_study_and_changes_nothing_else()
    {
        techniques.AddTechniqueToLearningQueue(TechniqueType.SoilStudy);
        // Unlocks the technique past the queue while its study runs. The listener is added
        // afterwards, so this unlock is not counted.
        UserData.UnlockTechnique(TechniqueType.SoilStudy);
        var unlocks = 0;
        UserData.OnUnlockTechnique += () => unlocks++;

        // Three ends outlast the study, as the empty queue below confirms.
        for (var i = 0; i < 3; i++)
        {
            EndCycle();
        }

        Assert.Equal([TechniqueType.SoilStudy], UserData.unlockedTechniques);
        Assert.Equal(0, unlocks);
        Assert.Empty(techniques.data);
    }

    [Fact]
    public void A_destroyed_technique_manager_no_longer_counts_cycle_ends()
    {
        techniques.AddTechniqueToLearningQueue(TechniqueType.Combine);
        techniques.SceneObject.Destroy();
        // Lets the destruction take effect before a cycle ends. The counter is then cleared,
        // because queueing has already raised an update.
        game.Host.RunFrame();
        progressionUpdates = 0;

        EndCycle();
        // Two ends are Combine's full study time, so a manager still listening would have mastered
        // it by now.
        EndCycle();

        Assert.Equal(0, progressionUpdates);
        Assert.Empty(UserData.unlockedTechniques);
    }

    /// <summary>
    /// Ending a cycle starts actions that take several frames, so this runs the host until they are
    /// over. The assertion makes actions that never finish fail here, before a test reads a
    /// half-done state.
    /// </summary>
    private void EndCycle()
    {
        game.CycleSystem.EndCycle();
        Assert.True(game.Host.RunUntil(() => !game.ActionSystem.IsPerforming));
    }
}
