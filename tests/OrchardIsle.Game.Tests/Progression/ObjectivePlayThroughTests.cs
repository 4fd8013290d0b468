/*
 * Plays the objectives tab in the full scene and compares its texts with figures taken from the
 * game's own data. The first test farms until enough crops are in, counting harvests through its
 * own ActionSystem subscription, then reads the trackers, the done count and a hint. The second
 * sets the user data directly so that one goal is left open, meets it, and holds the button that
 * opens the closing view. The culture is fixed for each test because numbers are compared as
 * formatted text.
 */
using System;
using System.Globalization;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.Tests.UI;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Views;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The objectives tab in the real scene, played through the pointer: the progress of a
/// few cycles' farming, and the what's-next button once every goal is met.</summary>
public sealed class ObjectivePlayThroughTests : IDisposable
{
    /// <summary>
    /// Kept so Dispose can put it back. Expected strings such as 1,234 depend on the culture's
    /// group separator, which en-US makes a comma.
    /// </summary>
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;

    public ObjectivePlayThroughTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = originalCulture;

    [Fact]
    public void The_objectives_tab_shows_the_progress_of_crops_harvested_with_the_pointer()
    {
        using var game = new MainSceneFixture(seed: 3);
        var player = new JournalPlayer(game);
        var harvested = 0;
        void CountHarvest(HarvestGA harvest) => harvested++;
        // The subscription goes through the static ActionSystem and not through this scene, so it
        // has to be removed by hand once the farming is over.
        ActionSystem.SubscribeReaction<HarvestGA>(CountHarvest, ReactionTiming.Post);
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        // The count is tested only between whole cycles, so the last one can carry it past 3; the
        // check below accepts up to 9. Ten cycles without three harvests end the loop, and that
        // same check then fails.
        for (var cycle = 0; cycle < 10 && harvested < 3; cycle++)
        {
            player.FarmOneCycle();
        }

        // The same method and timing are passed as when subscribing, so that this registration is
        // the one taken out.
        ActionSystem.UnsubscribeReaction<HarvestGA>(CountHarvest, ReactionTiming.Post);

        // Every harvested crop is counted once in the harvest statistics.
        Assert.InRange(harvested, 3, 9);
        Assert.Equal(harvested, game.UserData.TotalCropHarvested);

        player.OpenJournal();
        player.OpenTab(3);
        var page = player.Journal.Objectives;
        Assert.True(page.SceneObject.ActiveInHierarchy);
        Assert.False(player.Journal.Techniques.SceneObject.ActiveInHierarchy);

        var crops = Tracker(player, ObjectiveType.CropHarvest);
        Assert.Equal($"{crops.Description} ({harvested}/{crops.data.target})", crops.descriptionText!.Text);
        var gold = Tracker(player, ObjectiveType.Gold);
        // The cast drops the fraction, as the tab does: 1234.7 earned reads as 1,234. The
        // accumulated sum is used because gold leaf already spent still counts towards the goal.
        var earned = (int)game.UserData.GoldLeafAccumulated;
        Assert.True(earned > 0);
        Assert.Equal($"{gold.Description} ({earned:#,##0}/{gold.data.target:#,##0})", gold.descriptionText!.Text);
        var orchard = Tracker(player, ObjectiveType.Orchard);
        Assert.Equal($"{orchard.Description} (0/{orchard.data.target})", orchard.descriptionText!.Text);

        // The expected count is taken from the trackers, so the test holds whichever goals the
        // farming happened to meet.
        var done = 0;
        foreach (var tracker in player.Journal.ObjectiveManager.trackers)
        {
            done += tracker.hasCompleted ? 1 : 0;
        }

        Assert.Equal($"{done} of {player.Journal.ObjectiveManager.trackers.Length} done", page.countText!.Text);
        Assert.False(player.Journal.ObjectiveManager.completeAllObjectiveButton!.SceneObject.ActiveSelf);

        // Resting the pointer on a goal shows its hint.
        game.Host.Input.MovePointer(MainSceneParts.CenterOnScreen(gold.SceneObject.GetComponent<RectTransform>()!));
        // The hint appears only after the pointer has rested for a while, so time has to pass
        // before the shown entries are read.
        game.Host.RunFor(0.6);
        var shown = Assert.Single(LabellingManager.Instance.ShownEntries);
        Assert.Equal((gold.Description, gold.data.hint), (shown.title, shown.content));
    }

    [Fact]
    public void Once_every_objective_is_met_holding_whats_next_opens_the_thank_you_view()
    {
        using var game = new MainSceneFixture();
        var player = new JournalPlayer(game);
        var thanks = AddThankYouView(player);
        ViewManager.Instance!.thankYouView = thanks;
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        player.OpenJournal();
        player.OpenTab(3);
        var button = player.Journal.ObjectiveManager.completeAllObjectiveButton!;
        Assert.False(button.SceneObject.ActiveSelf);

        // A long run's figures, all but the last level.
        var data = game.UserData;
        // Three kinds harvested four times each give 12 crops and three species. TrackHarvest
        // writes the statistics directly, with no crop or harvest action involved.
        foreach (var kind in new[] { CardID.Lemon, CardID.Blueberry, CardID.Lychee })
        {
            for (var i = 0; i < 4; i++)
            {
                data.TrackHarvest(kind);
            }
        }

        for (var level = 0; level < data.MaxOrchardLevel; level++)
        {
            data.UpgradeOrchard();
        }

        data.UnlockTechnique(TechniqueType.Combine);
        data.UnlockTechnique(TechniqueType.HiddenTrait);
        data.UnlockTechnique(TechniqueType.SoilStudy);
        data.GoldLeaf += 6000f;
        var levels = ConfigManager.Instance.userLevelConfig.Collection;
        // Index 6 is the seventh row of the level table, one level short of the goal. The button
        // staying hidden here and showing at index 7 proves that reputation was the last goal
        // open.
        data.Xp = levels[6].requiredXp;
        game.Host.RunFor(0.5);
        Assert.False(button.SceneObject.ActiveSelf);

        data.Xp = levels[7].requiredXp;
        game.Host.RunFor(0.5);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(JournalTexts.Load(RepositoryPaths.Content)[JournalText.ObjectivesAllDone], player.Journal.Objectives.messageText!.Text);
        Assert.False(thanks.IsOpen);

        player.Hold(button, 1.5);
        Assert.True(thanks.IsOpen);
        // The full list is compared, so the view must be initialised before it opens, and a second
        // opening would fail the test.
        Assert.Equal(["Init", "Open"], thanks.Hooks);
    }

    private static ObjectiveTracker Tracker(JournalPlayer player, ObjectiveType type)
    {
        foreach (var tracker in player.Journal.ObjectiveManager.trackers)
        {
            if (tracker.data.type == type)
            {
                return tracker;
            }
        }

        // Failing here names the missing type, where returning null would only fail later at some
        // property access.
        throw new Xunit.Sdk.XunitException($"No {type} objective on the tab.");
    }

    /// <summary>A closed view beside the journal that writes down what it is asked to do.</summary>
    private static RecordingView AddThankYouView(JournalPlayer player)
    {
        var interfaceRoot = player.Journal.View.Transform.Parent!;
        // Created inactive and switched on after its canvas and view are in place, so that the
        // components wake up on a complete object.
        var root = interfaceRoot.SceneObject.Scene.CreateObject("Thank You View", interfaceRoot, active: false);
        root.AddComponent<RectTransform>().StretchToParent();
        root.AddComponent<Canvas>().Enabled = false;
        var view = root.AddComponent<RecordingView>();
        root.SetActive(true);
        return view;
    }
}
