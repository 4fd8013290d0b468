/*
 * Builds the smallest scene in which objectives work: a GameTestScene, one hand-wired tracker per
 * goal, and an ObjectiveManager with its button. Objects are created inactive, given their
 * references, then activated, and one frame is run so that tests start from a settled state. Tests
 * then change UserData or call Harvest and read the result from Trackers, Manager and Button.
 * Disposing the scene disposes the game beneath it.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The game's managers with the shipped tables, one tracker per given goal (a text, a
/// marker image, an open and a done mark) and an objective manager with its hold button; the
/// first frame has run, so all of them have started.</summary>
internal sealed class ObjectiveScene : IDisposable
{
    /// <summary>
    /// Loaded once and handed to each scene built in the run, so a test that needs other table
    /// values should load its own copy.
    /// </summary>
    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    public static readonly Color Active = Color.FromHex("#4A2E1F");
    public static readonly Color Completed = Color.FromHex("#3F7A34");

    private readonly GameTestScene game = new(Shipped);

    public ObjectiveScene(params ObjectiveData[] goals)
    {
        var canvas = Scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        foreach (var goal in goals)
        {
            // The row stays inactive while its tracker is filled in; its start-up code would
            // otherwise run before data and the text references are set.
            var row = Scene.CreateObject("Goal", canvas.Transform, active: false);
            row.AddComponent<RectTransform>();
            var tracker = row.AddComponent<ObjectiveTracker>();
            tracker.data = goal;
            tracker.descriptionText = Child(row).AddComponent<TextElement>();
            tracker.bg = [Child(row).AddComponent<Image>()];
            tracker.activeRoot = Child(row);
            tracker.completedRoot = Child(row);
            tracker.activeColor = Active;
            tracker.completedColor = Completed;
            Trackers.Add(tracker);
        }

        var managerObject = Scene.CreateObject("Objective Manager", canvas.Transform, active: false);
        Manager = managerObject.AddComponent<ObjectiveManager>();
        // The array is built from Trackers in the order of the goals. With no goals it is empty, a
        // case the button tests use.
        Manager.trackers = [.. Trackers];
        var button = Child(managerObject);
        Button = button.AddComponent<HoldUIButton>();
        Manager.completeAllObjectiveButton = Button;
        // The manager is activated before the trackers, and both come before the first frame, so
        // all of them start within that frame.
        managerObject.SetActive(true);
        foreach (var tracker in Trackers)
        {
            tracker.SceneObject.SetActive(true);
        }

        game.Host.RunFrame();
    }

    public Scene Scene => game.Scene;

    public UserData UserData => game.GameManager.userData;

    public List<ObjectiveTracker> Trackers { get; } = [];

    public ObjectiveManager Manager { get; }

    public HoldUIButton Button { get; }

    /// <summary>
    /// Only the type and target matter to most tests. The default description has no {0}, so the
    /// target appears in the text only inside the brackets.
    /// </summary>
    public static ObjectiveData Goal(ObjectiveType type, int target, string description = "Goal") =>
        new() { type = type, target = target, description = description, hint = string.Empty };

    /// <summary>Harvests a crop of <paramref name="kind"/> as far as the pipeline sees it: a
    /// <see cref="HarvestGA"/> performed to its end.</summary>
    public void Harvest(CardID kind)
    {
        // A new crop is made for each call and left inactive, since the harvest action needs only
        // its cardType here.
        var crop = Scene.CreateObject(kind + " Crop", active: false).AddComponent<Crop>();
        crop.cardType = kind;
        ActionSystem.Instance.Perform(new HarvestGA(crop));
        // Performing an action can take several frames, so the call returns only once the pipeline
        // is idle. Statistics can be read, or another harvest started, right after it.
        game.Host.RunUntil(static () => !ActionSystem.Instance.IsPerforming, 60);
    }

    public void Dispose() => game.Dispose();

    private static SceneObject Child(SceneObject parent)
    {
        var child = parent.Scene.CreateObject("Part", parent.Transform);
        child.AddComponent<RectTransform>();
        return child;
    }
}
