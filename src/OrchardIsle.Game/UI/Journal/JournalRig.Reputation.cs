/*
 * Builds the journal's reputation tab: the player's current standing on the left page and a ladder
 * of all configured levels on the right. BuildReputationPage creates the left side, wires its
 * texts and slider into a ReputationPanel, then calls BuildLevelLadder, which reads the level
 * table and gives its stars to a UserInfoPanel. The two panels share no state here, and both are
 * activated only once their fields are set.
 */
using System.Globalization;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Tabs;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Journal;

public static partial class JournalRig
{
    /// <summary>
    /// Top-to-top distance of the ladder rows; each row is 6 shorter. Rows do not shrink to fit, so
    /// a longer level table needs a smaller value here.
    /// </summary>
    private const float LadderRowHeight = 66f;

    /// <summary>The reputation tab: the level badge, title and XP slider on the left page, and on
    /// the right the ladder of every level's title with a star lit for each level reached.</summary>
    private static (CustomTabPage Page, ReputationPanel Panel) BuildReputationPage(RectTransform spread, JournalTexts texts)
    {
        var page = TabPage<CustomTabPage>(spread, "Reputation Page");
        var pageRect = page.SceneObject.GetComponent<RectTransform>()!;
        // Inactive until the panel below has its references, so that code run on activation does
        // not meet empty fields.
        var left = Box(pageRect, "Reputation", 0f, 0f, PageWidth, SpreadHeight, active: false);
        Text(Box(left, "Heading", 0f, 40f, PageWidth, 60f), texts[JournalText.ReputationHeading], 48f, InkText);

        var badge = Centred(left, "Badge", PageWidth * 0.5f, 270f, 240f, 240f);
        Picture(badge, HudSpriteNames.LevelBadge, Palette.Gold);
        var level = Text(UIElements.Stretched("Level", badge.Transform), string.Empty, 100f, Palette.Cream);
        var title = Text(Box(left, "Title", 0f, 410f, PageWidth, 70f), string.Empty, 52f, Palette.WoodDeep);

        var groove = Centred(left, "XP Slider", PageWidth * 0.5f, 520f, 520f, 44f);
        Picture(groove, HudSpriteNames.BarGroove, Palette.WoodDeep, sliced: true);
        var fill = UIElements.Stretched("Fill", groove.Transform);
        Picture(fill, HudSpriteNames.BarFill, Palette.Sky, sliced: true);
        var slider = groove.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The slider only displays progress; the player cannot drag it.
        slider.Interactable = false;
        var figures = Text(Box(left, "XP", 0f, 552f, PageWidth, 44f), string.Empty, 28f, SoftText);

        var panel = left.SceneObject.AddComponent<ReputationPanel>();
        panel.texts = texts;
        panel.levelText = level;
        panel.titleText = title;
        panel.xpSlider = slider;
        panel.xpText = figures;
        left.SceneObject.SetActive(true);

        BuildLevelLadder(pageRect);
        // The page is a plain CustomTabPage with no field set for the panel, so the panel is
        // returned beside it.
        return (page, panel);
    }

    /// <summary>Every level of the level table with its title; a <see cref="UserInfoPanel"/> lights
    /// one star per level reached.</summary>
    private static void BuildLevelLadder(RectTransform pageRect)
    {
        // The game manager is checked before the config is asked for. Without either, the table is
        // empty and the ladder is still built, with no rows and an empty star array.
        var levels = Core.GameManager.IsInstanceValid && ConfigManager.TryGetInstance(out var config) ? config.userLevelConfig.Collection : [];
        var ladder = Box(pageRect, "Level Ladder", PageWidth + 60f, 40f, PageWidth - 120f, SpreadHeight - 80f, active: false);
        var stars = new SceneObject[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var row = Box(ladder, "Level " + levels[i].level, 0f, i * LadderRowHeight, PageWidth - 120f, LadderRowHeight - 6f);
            Picture(Centred(row, "Unlit", 30f, (LadderRowHeight - 6f) * 0.5f, 46f, 46f), JournalSpriteNames.StarUnlit, Color.White);
            // Lies exactly over the unlit star, so switching it off uncovers the grey one. It
            // starts switched on.
            var lit = Centred(row, "Lit", 30f, (LadderRowHeight - 6f) * 0.5f, 46f, 46f);
            Picture(lit, JournalSpriteNames.StarLit, Color.White);
            // Indexed by table row, not by level number: the first row's star is at 0 even if its
            // level is 1. As stars are lit by count, the table has to run from the lowest level
            // up.
            stars[i] = lit.SceneObject;
            Text(Box(row, "Number", 64f, 0f, 90f, LadderRowHeight - 6f), "Lv." + levels[i].level.ToString(CultureInfo.InvariantCulture), 28f, Palette.WoodDeep, HorizontalAlignment.Left);
            Text(Box(row, "Title", 150f, 0f, PageWidth - 280f, LadderRowHeight - 6f), levels[i].title, 30f, InkText, HorizontalAlignment.Left);
        }

        ladder.SceneObject.AddComponent<UserInfoPanel>().stars = stars;
        // Activated after the stars are assigned, so the panel has the full array when it starts.
        ladder.SceneObject.SetActive(true);
    }
}
