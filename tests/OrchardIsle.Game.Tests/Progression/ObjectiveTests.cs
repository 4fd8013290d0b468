/*
 * Checks single objectives in isolation, using ObjectiveScene with hand-made goals in place of the
 * full game. Tests change the user data or perform harvests, then read the tracker's value, text
 * and look, or the button's visibility. User data changes are checked without running another
 * frame, so trackers must update as the data changes. The culture is set to en-US around each test
 * because progress texts contain grouped numbers.
 */
using System;
using System.Globalization;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using Xunit;
using static OrchardIsle.Game.Tests.Progression.ObjectiveScene;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>What each objective measures, how it reads, when the what's-next button shows, and
/// that the manager counts harvests only while it exists.</summary>
public sealed class ObjectiveTests : IDisposable
{
    /// <summary>
    /// Restored in Dispose, so that the culture set for these texts does not leak into other tests.
    /// </summary>
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;

    public ObjectiveTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = originalCulture;

    [Fact]
    public void A_gold_objective_counts_gold_leaf_earned_not_held()
    {
        using var scene = new ObjectiveScene(Goal(ObjectiveType.Gold, 500));
        var gold = scene.Trackers[0];

        scene.UserData.GoldLeaf += 300f;
        // Spending lowers the balance to 100 but leaves the earned total at 300, which is why
        // CurrentValue still reads 300.
        scene.UserData.GoldLeaf -= 200f;
        Assert.False(gold.hasCompleted);
        Assert.Equal(300, gold.CurrentValue);

        // Earned is now 300 + 200 = 500 and meets the target, while the balance is only 300. A
        // goal measuring the balance would stay open.
        scene.UserData.GoldLeaf += 200f;
        Assert.Equal(300f, scene.UserData.GoldLeaf);
        Assert.True(gold.hasCompleted);
    }

    [Fact]
    public void A_species_objective_is_met_by_the_third_kind_harvested_however_many_of_the_first_two()
    {
        using var scene = new ObjectiveScene(Goal(ObjectiveType.Species, 3));
        var species = scene.Trackers[0];
        // Eight harvests of two kinds give a species count of 2, short of the target of 3 although
        // the crop total is well above it.
        for (var i = 0; i < 4; i++)
        {
            scene.Harvest(CardID.Lemon);
            scene.Harvest(CardID.Blueberry);
        }

        Assert.Equal(8, scene.UserData.TotalCropHarvested);
        Assert.False(species.hasCompleted);

        scene.Harvest(CardID.Lychee);
        Assert.True(species.hasCompleted);
    }

    [Theory]
    [InlineData(ObjectiveType.CropHarvest, 10, "Harvest {0} crops", 0f, "Harvest 10 crops (0/10)")]
    [InlineData(ObjectiveType.Gold, 25000, "Earn {0} gold leaf", 1234.7f, "Earn 25K gold leaf (1,234/25K)")]
    [InlineData(ObjectiveType.Gold, 5000, "Earn gold leaf", 12345f, "Earn gold leaf")]
    public void The_progress_reads_in_brackets_after_the_description_with_the_target_formatted(ObjectiveType type, int target, string description, float goldEarned, string expected)
    {
        // The target fills {0} and is shortened, 25000 becoming 25K, while progress is cut to
        // whole numbers and grouped, 1234.7 becoming 1,234. In the last case 12345 passes the
        // target of 5000, so the goal is complete and the brackets are gone.
        using var scene = new ObjectiveScene(Goal(type, target, description));
        scene.UserData.GoldLeaf += goldEarned;

        Assert.Equal(expected, scene.Trackers[0].descriptionText!.Text);
    }

    [Fact]
    public void An_open_objective_shows_the_active_look_and_a_completed_one_its_description_alone_in_the_completed_colour()
    {
        using var scene = new ObjectiveScene(Goal(ObjectiveType.TechniqueMastered, 1, "Master {0} technique"));
        var goal = scene.Trackers[0];
        Assert.Equal("Master 1 technique (0/1)", goal.descriptionText!.Text);
        Assert.Equal(Active, goal.descriptionText.Color);
        Assert.Equal(Active, goal.bg[0].Color);
        Assert.True(goal.activeRoot!.ActiveSelf);
        Assert.False(goal.completedRoot!.ActiveSelf);

        // One technique meets the target of 1, and the text, both colours and both marks must
        // switch together without a frame in between.
        scene.UserData.UnlockTechnique(TechniqueType.Combine);

        Assert.Equal("Master 1 technique", goal.descriptionText.Text);
        Assert.Equal(Completed, goal.descriptionText.Color);
        Assert.Equal(Completed, goal.bg[0].Color);
        Assert.False(goal.activeRoot.ActiveSelf);
        Assert.True(goal.completedRoot.ActiveSelf);
    }

    [Fact]
    public void A_completed_objective_stays_completed_when_its_quantity_falls_back()
    {
        using var scene = new ObjectiveScene(Goal(ObjectiveType.Orchard, 1, "Orchard"));
        var completions = 0;
        scene.Trackers[0].OnObjectiveCompletedEvent += () => completions++;
        scene.UserData.UpgradeOrchard();
        // Setting the level back to 0 lets the next upgrade reach level 1 a second time. The goal
        // must neither reopen nor raise its event again, so completions stays at 1.
        scene.UserData.CurrentOrchardLevel = 0;
        scene.UserData.UpgradeOrchard();

        Assert.True(scene.Trackers[0].hasCompleted);
        Assert.Equal("Orchard", scene.Trackers[0].descriptionText!.Text);
        Assert.Equal(1, completions);
    }

    // Level 1 is where every run starts, so a reputation goal of 1 is met at once.
    [Theory]
    [InlineData(new ObjectiveType[0], true)]
    [InlineData(new[] { ObjectiveType.Reputation }, true)]
    [InlineData(new[] { ObjectiveType.Reputation, ObjectiveType.CropHarvest }, false)]
    public void The_whats_next_button_shows_at_start_exactly_when_every_objective_is_already_met(ObjectiveType[] types, bool shown)
    {
        // Every goal gets a target of 1. Reputation starts at 1 and is met, a crop goal starts at
        // 0 and is not, and an empty list counts as all met.
        var goals = Array.ConvertAll(types, static type => Goal(type, 1));
        using var scene = new ObjectiveScene(goals);

        Assert.Equal(shown, scene.Button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_whats_next_button_shows_once_the_last_objective_is_met()
    {
        using var scene = new ObjectiveScene(Goal(ObjectiveType.CropHarvest, 1), Goal(ObjectiveType.Species, 2));
        Assert.False(scene.Button.SceneObject.ActiveSelf);

        // One lemon completes the crop goal at 1 of 1 but leaves species at 1 of 2, so a single
        // finished goal must not show the button.
        scene.Harvest(CardID.Lemon);
        Assert.True(scene.Trackers[0].hasCompleted);
        Assert.False(scene.Button.SceneObject.ActiveSelf);

        scene.Harvest(CardID.Blueberry);
        Assert.True(scene.Button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_objective_manager_counts_no_more_harvests()
    {
        using var scene = new ObjectiveScene(Goal(ObjectiveType.CropHarvest, 10));
        scene.Harvest(CardID.Lemon);
        Assert.Equal(1, scene.UserData.TotalCropHarvested);
        // Read just before the manager is destroyed, so the drop of exactly one can be put down to
        // the manager's own subscription.
        var registrations = ActionSystem.RegistrationCount;

        scene.Manager.SceneObject.DestroyImmediate();
        // The harvest action still runs to its end, but with the manager gone nothing adds it to
        // the total, which stays at 1.
        scene.Harvest(CardID.Lemon);

        Assert.Equal(1, scene.UserData.TotalCropHarvested);
        Assert.Equal(registrations - 1, ActionSystem.RegistrationCount);
    }
}
