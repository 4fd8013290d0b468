using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Journal;

public static partial class JournalRig
{
    private const float GoalRowHeight = 76f;
    private const float GoalRowSpacing = 6f;

    /// <summary>Seconds the what's-next button is held before it fires.</summary>
    private const float WhatsNextHoldSeconds = 0.8f;

    /// <summary>The objectives tab: the goals of the objectives table down the left page, each
    /// with an open box or a tick and a tooltip; on the right how many are done and, once all
    /// are, the what's-next hold button. The objective manager sits beside the pages, on an
    /// object that is never switched off, so harvests count while the journal is closed.</summary>
    private static (ObjectiveTabPage Page, ObjectiveManager Manager) BuildObjectivesPage(RectTransform spread, JournalTexts texts)
    {
        var page = TabPage<ObjectiveTabPage>(spread, "Objectives Page");
        page.texts = texts;
        var pageRect = page.SceneObject.GetComponent<RectTransform>()!;
        var width = PageWidth - 100f;
        Text(Box(pageRect, "Heading", 0f, 36f, PageWidth, 60f), texts[JournalText.ObjectivesHeading], 48f, InkText);

        var layout = Box(pageRect, "Goals", 50f, 116f, width, SpreadHeight - 140f);
        var column = layout.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = GoalRowSpacing;
        column.ControlChildWidth = true;
        column.ControlChildHeight = false;
        column.ChildForceExpandHeight = false;
        page.layoutRoot = layout;

        var rows = Core.GameManager.IsInstanceValid && ConfigManager.TryGetInstance(out var config) ? config.objectiveConfig.Collection : [];
        var trackers = new List<ObjectiveTracker>();
        for (var i = 0; i < rows.Count; i++)
        {
            trackers.Add(BuildGoal(layout, i, rows[i], width));
        }

        var manager = spread.Scene.CreateObject("Objective Manager", spread.Transform).AddComponent<ObjectiveManager>();
        manager.trackers = [.. trackers];
        page.manager = manager;
        BuildObjectivesSummary(pageRect, page, manager, texts);
        return (page, manager);
    }

    /// <summary>One goal: a marker stripe and an underline tinted with its text, an open box that
    /// becomes a tick, the description with its progress, and the hint as a tooltip.</summary>
    private static ObjectiveTracker BuildGoal(RectTransform layout, int index, ObjectiveData data, float width)
    {
        var row = Box(layout, "Goal " + (index + 1), 0f, 0f, width, GoalRowHeight, active: false);
        var hit = row.SceneObject.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);

        var stripe = Box(row, "Marker", 0f, 10f, 8f, GoalRowHeight - 20f);
        var stripeImage = stripe.SceneObject.AddComponent<Image>();
        stripeImage.RaycastTarget = false;
        stripeImage.Type = ImageType.RoundedRectangle;
        stripeImage.CornerRadius = 4f;
        var rule = Box(row, "Rule", 24f, GoalRowHeight - 3f, width - 24f, 3f);
        var ruleImage = rule.SceneObject.AddComponent<Image>();
        ruleImage.RaycastTarget = false;

        var open = Centred(row, "Open", 50f, GoalRowHeight * 0.5f, 40f, 40f);
        Picture(open, JournalSpriteNames.NotchSlot, Color.White);
        var done = Centred(row, "Done", 50f, GoalRowHeight * 0.5f, 56f, 56f, active: false);
        Picture(done, JournalSpriteNames.Checkmark, Color.White);
        var text = Text(Box(row, "Description", 86f, 0f, width - 90f, GoalRowHeight - 4f), string.Empty, 30f, InkText, HorizontalAlignment.Left);

        var tracker = row.SceneObject.AddComponent<ObjectiveTracker>();
        tracker.data = data;
        tracker.descriptionText = text;
        tracker.activeRoot = open.SceneObject;
        tracker.completedRoot = done.SceneObject;
        tracker.bg = [stripeImage, ruleImage];
        tracker.activeColor = InkText;
        tracker.completedColor = Palette.LeafDeep;

        var tooltip = row.SceneObject.AddComponent<LabelledItem>();
        tooltip.rootPos = Centred(row, "Tooltip Anchor", width + 20f, GoalRowHeight * 0.5f, 1f, 1f);
        tooltip.waitDuration = 0.35f;
        tooltip.canClicked = true;
        tooltip.pointerEnterScale = 1.02f;
        tooltip.labelData.Add(new LabelData(tracker.Description, data.hint));
        row.SceneObject.SetActive(true);
        return tracker;
    }

    /// <summary>The right page: an emblem, "n of m done", what comes next, and the hold button
    /// that the manager shows once every goal is met.</summary>
    private static void BuildObjectivesSummary(RectTransform pageRect, ObjectiveTabPage page, ObjectiveManager manager, JournalTexts texts)
    {
        var right = Box(pageRect, "Summary", PageWidth, 0f, PageWidth, SpreadHeight);
        Picture(Centred(right, "Emblem", PageWidth * 0.5f, 230f, 220f, 220f), JournalSpriteNames.StarLit, Color.White);
        page.countText = Text(Box(right, "Count", 0f, 370f, PageWidth, 64f), string.Empty, 46f, Palette.WoodDeep);
        page.messageText = Text(Box(right, "Message", 80f, 444f, PageWidth - 160f, 110f), string.Empty, 30f, SoftText, vertical: VerticalAlignment.Top);

        var hold = Centred(right, "What's Next Button", PageWidth * 0.5f, 620f, 340f, 92f, active: false);
        var plate = UIElements.Plate(hold.SceneObject, SpriteNames.Button, Palette.Leaf);
        var fill = UIElements.Stretched("Fill", hold.Transform, active: false);
        var fillImage = UIElements.Plate(fill.SceneObject, SpriteNames.Button, Palette.Gold);
        fillImage.RaycastTarget = false;
        fillImage.Color = Palette.GoldLight;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        fillImage.FillAmount = 0f;
        Text(UIElements.Stretched("Label", hold.Transform), texts[JournalText.WhatsNext], 34f, Palette.Cream);
        var button = hold.SceneObject.AddComponent<HoldUIButton>();
        button.button = plate;
        button.fill = fillImage;
        button.holdDuration = WhatsNextHoldSeconds;
        hold.SceneObject.SetActive(true);
        manager.completeAllObjectiveButton = button;
    }
}
