/*
 * Builds the techniques tab of the journal once, when JournalRig.Build asks for it.
 * BuildTechniquesPage lays out one sheet per group of techniques and calls BuildTechniqueEntry for
 * each slot, then adds the pager. The results are handed over as references on TechniqueTabPage
 * and TechniqueUI, and texts that depend on progress are left empty here. Positions are in canvas
 * units from the top left of the parent, and PageWidth (740) marks the fold of the spread.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Behaviours;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Journal;

public static partial class JournalRig
{
    /// <summary>Technique cards on one page spread, two to a page.</summary>
    public const int TechniquesPerPage = 4;

    /// <summary>
    /// Two entries must fit one page: margin 20, entry 330, gap 20 and entry 330 end at 700, inside
    /// the 740 of PageWidth. Widening an entry past 350 pushes the second one over the fold.
    /// </summary>
    private const float EntryWidth = 330f;
    private const float CardWidth = 198f;
    private const float CardHeight = 264f;

    /// <summary>The techniques tab: every technique of the enumeration, four to a spread, with
    /// the pager along the bottom.</summary>
    private static TechniqueTabPage BuildTechniquesPage(RectTransform spread, JournalTexts texts)
    {
        var page = TabPage<TechniqueTabPage>(spread, "Techniques Page");
        page.texts = texts;
        page.activeColor = Palette.WoodDeep;
        page.inactiveColor = Palette.WoodLight.WithAlpha(0.45f);
        var pageRect = page.SceneObject.GetComponent<RectTransform>()!;

        // Values come sorted by their number, not by where they are declared, so renumbering the
        // enumeration reorders the cards. Each value gets a card, including one added later.
        var techniques = Enum.GetValues<TechniqueType>();
        // Rounds up: 8 techniques give 11 / 4 = 2 sheets, 9 give 12 / 4 = 3, and none gives 0.
        var pageCount = (techniques.Length + TechniquesPerPage - 1) / TechniquesPerPage;
        for (var p = 0; p < pageCount; p++)
        {
            // Sheets all cover the same area and are added in page order, so an index into pages
            // also fits pageIndicator. Only the object names count from one.
            var sheet = UIElements.Stretched("Page " + (p + 1), pageRect.Transform);
            page.pages.Add(sheet.SceneObject);
            for (var slot = 0; slot < TechniquesPerPage; slot++)
            {
                var index = (p * TechniquesPerPage) + slot;
                // The last sheet may be part full: with 6 techniques the second sheet fills slots
                // 0 and 1 and stops at slot 2, leaving its right page empty.
                if (index >= techniques.Length)
                {
                    break;
                }

                // Two entries on each page, either side of the fold.
                var half = slot / 2;
                // Slots 0 to 3 land at x = 20, 370, 760 and 1110.
                var x = (half * PageWidth) + 20f + ((slot % 2) * (EntryWidth + 20f));
                page.entries.Add(BuildTechniqueEntry(sheet, techniques[index], x, texts));
            }
        }

        var dotsWidth = pageCount * 34f;
        for (var p = 0; p < pageCount; p++)
        {
            // Centres the row on the fold, 34 apart; the extra 17 is half a step, because x is a
            // dot's centre. Three dots sit at 706, 740 and 774.
            var dot = Centred(pageRect, "Page Dot " + (p + 1), PageWidth - (dotsWidth * 0.5f) + 17f + (p * 34f), SpreadHeight - 40f, 20f, 20f);
            var image = dot.SceneObject.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Type = ImageType.RoundedRectangle;
            // Half of the dot's 20 side, which rounds the square into a circle.
            image.CornerRadius = 10f;
            image.Color = page.inactiveColor;
            page.pageIndicator.Add(image);
        }

        page.pagingText = Text(Centred(pageRect, "Paging", PageWidth, SpreadHeight - 76f, 240f, 36f), string.Empty, 26f, SoftText);
        page.previousPageButton = SpriteButton(pageRect, "Previous Page", JournalSpriteNames.ArrowLeft, PageWidth - 170f, SpreadHeight - 52f, 72f);
        page.nextPageButton = SpriteButton(pageRect, "Next Page", JournalSpriteNames.Arrow, PageWidth + 170f, SpreadHeight - 52f, 72f);
        return page;
    }

    /// <summary>One technique: its card (back until mastered) with a lock or a star and the
    /// checkmark, title and description, and the study controls below.</summary>
    private static TechniqueUI BuildTechniqueEntry(RectTransform sheet, TechniqueType technique, float x, JournalTexts texts)
    {
        // Created inactive so that the references below can be filled in before the entry is
        // switched on at the end.
        var entryRect = Box(sheet, technique + " Entry", x, 16f, EntryWidth, SpreadHeight - 120f, active: false);
        var entry = entryRect.SceneObject.AddComponent<TechniqueUI>();
        entry.id = technique;
        entry.texts = texts;

        var card = Centred(entryRect, "Card", EntryWidth * 0.5f, 20f + (CardHeight * 0.5f), CardWidth, CardHeight);
        // The card starts turned over, showing its back.
        card.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var front = UIElements.Stretched("Front", card.Transform);
        Picture(front, JournalSpriteNames.CardFront(technique), Color.White);
        // The back is turned within the card, so while the card is turned (scale -1 across) it
        // is drawn the right way round: mirrored quads are culled by the renderer.
        var back = UIElements.Stretched("Back", card.Transform);
        back.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Picture(back, JournalSpriteNames.CardBack, Color.White);
        var sides = card.SceneObject.AddComponent<TwoSidedObject>();
        sides.Front = front.SceneObject;
        sides.Back = back.SceneObject;
        entry.cardRoot = card.Transform;

        // Badges sit beside the card, not on it, so they never turn over with it.
        var badges = Box(entryRect, "Badges", (EntryWidth - CardWidth) * 0.5f, 20f, CardWidth, CardHeight);
        var locked = Centred(badges, "Lock", CardWidth * 0.5f, CardHeight * 0.5f, 84f, 84f);
        Picture(locked, JournalSpriteNames.Lock, Color.White);
        entry.lockedIcon = locked.SceneObject;
        var active = Centred(badges, "Star", 14f, 14f, 50f, 50f);
        Picture(active, JournalSpriteNames.StarLit, Color.White);
        entry.activeIcon = active.SceneObject;

        var checkmark = Box(entryRect, "Checkmark", 0f, 0f, EntryWidth, SpreadHeight - 120f);
        // The tick's centre lies 12 in from the card's lower right corner, at (252, 272).
        Picture(Centred(checkmark, "Tick", ((EntryWidth + CardWidth) * 0.5f) - 12f, 20f + CardHeight - 12f, 70f, 70f), JournalSpriteNames.Checkmark, Color.White);
        // This line, the learn button, the locked label and the progress box are all centred on y
        // = 540, so any two shown together would overlap.
        Text(Box(checkmark, "Mastered", 0f, 512f, EntryWidth, 56f), texts[JournalText.Mastered], 32f, Palette.LeafDeep);
        entry.checkmark = checkmark.SceneObject;

        entry.titleText = Text(Box(entryRect, "Title", 0f, 300f, EntryWidth, 48f), string.Empty, 36f, InkText);
        entry.descriptionText = Text(Box(entryRect, "Description", 6f, 350f, EntryWidth - 12f, 150f), string.Empty, 23f, SoftText, vertical: VerticalAlignment.Top);

        var learn = ButtonRig.BuildButton("Learn Button", entryRect.Transform, texts[JournalText.LearnButton], Vector2.Zero, new Vector2(EntryWidth * 0.5f, 540f), new Vector2(210f, 74f));
        entry.learnButton = learn;
        // A child of the button, so it hides along with it. It is 290 wide against the button's
        // 210, hence x = -40 to centre it, and 78 puts it just below the button's 74 height.
        var price = Text(Box(learn.SceneObject.GetComponent<RectTransform>()!, "Study Time", -40f, 78f, 290f, 40f), string.Empty, 26f, InkText);
        price.SpriteTable = InlineIcons.Hourglass;
        entry.learnPriceText = price;

        var lockedLabel = Centred(entryRect, "Locked Label", EntryWidth * 0.5f, 540f, 250f, 64f);
        var plate = UIElements.Plate(lockedLabel.SceneObject, SpriteNames.PanelFrame, Palette.ParchmentDeep);
        plate.RaycastTarget = false;
        plate.Color = Palette.ParchmentDeep;
        entry.lockedText = Text(UIElements.Stretched("Text", lockedLabel.Transform), string.Empty, 26f, InkText);
        entry.lockedLabel = lockedLabel.SceneObject;

        var progress = Centred(entryRect, "Progress", EntryWidth * 0.5f, 540f, EntryWidth, 64f);
        var progressText = Text(UIElements.Stretched("Text", progress.Transform), string.Empty, 27f, Palette.SkyDeep);
        progressText.SpriteTable = InlineIcons.Hourglass;
        entry.progressText = progressText;
        entry.progressRoot = progress.SceneObject;
        var marker = Centred(progress, "Marker", EntryWidth * 0.5f, -20f, 30f, 30f);
        Picture(marker, CropSpriteNames.CyclesLeftIcon, Color.White);
        var bob = marker.SceneObject.AddComponent<SineMove>();
        bob.magnitude = 5f;
        bob.frequency = 2f;

        // Must stay after the last assignment, or the entry's components could become active with
        // references still missing.
        entryRect.SceneObject.SetActive(true);
        return entry;
    }
}
