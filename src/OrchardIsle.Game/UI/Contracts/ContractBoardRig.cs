/*
 * Lays out a modal board in code and hands back its live controls. Build goes from back to front:
 * canvas and backdrop, cork and title, then one BuildEntry call per level, the detail panel and
 * the close button. Each builder creates its elements, adds the component that will drive them and
 * stores the element references in that component's fields, so later changes go through those
 * fields rather than lookups by name. The larger objects are created inactive and switched on only
 * once wired, the root last of all. Nothing is kept between calls; everything built is reached
 * through the returned parts.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Contracts;

/// <summary>
/// Builds the contract board on the 1920×1080 reference canvas: a dimmed backdrop, the cork board
/// with its title and close button, the entries pinned down its left side (one per board entry of
/// the contracts table, each with the lock plate that stands in its place until its orchard level)
/// and the detail panel on the right. The view starts closed.
/// </summary>
public static class ContractBoardRig
{
    /// <summary>Sort order of the board: above the HUD, the hand and the journal, below the start screen.</summary>
    public const int SortOrder = 260;

    /// <summary>
    /// The constants below are canvas units, and positions count from the top left corner of the
    /// board.
    /// </summary>
    public const float BoardWidth = 1500f;
    public const float BoardHeight = 860f;

    private const float EntryWidth = 470f;
    /// <summary>
    /// Less than EntrySpacing by 24, which is the gap between neighbouring entries; the highlight
    /// reaches 11 into it from either side.
    /// </summary>
    private const float EntryHeight = 190f;
    /// <summary>
    /// Distance from one entry's top to the next. With 860 of board height, three entries end at
    /// 150 + 2 × 214 + 190 = 768, while a fourth would run to 982, past the board's edge.
    /// </summary>
    private const float EntrySpacing = 214f;
    private const float EntriesLeft = 80f;
    private const float EntriesTop = 150f;
    /// <summary>
    /// The entries end at 80 + 470 = 550, which leaves 70 free before the panel. The panel's right
    /// edge is at 620 + 800 = 1420, inside the board's 1500.
    /// </summary>
    private const float PanelLeft = 620f;
    private const float PanelTop = 120f;
    private const float PanelWidth = 800f;
    private const float PanelHeight = 660f;
    /// <summary>
    /// Two rows of 60 at a step of 64 end at 320, just above the rewards heading at 336. A third
    /// would end at 384 and cover that heading, so raising this means moving everything below it.
    /// </summary>
    private const int TermRows = 2;

    /// <summary>Builds the board under <paramref name="parent"/>, closed, with an entry for each
    /// board entry of <paramref name="board"/>.</summary>
    public static ContractBoardParts Build(RectTransform parent, ContractConfig board, ContractTexts texts)
    {
        // The arguments are checked before any element is created, so a null leaves nothing half
        // built under the parent.
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(board);
        System.ArgumentNullException.ThrowIfNull(texts);
        var root = UIElements.Stretched("Contract View", parent.Transform, active: false);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        // Lets this canvas use its own sort order instead of drawing in its parent's place.
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrder;

        // The backdrop catches the pointer, so nothing behind the open board can be played.
        var backdrop = UIElements.Stretched("Backdrop", root.Transform).SceneObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.55f);

        // Canvas y grows downward, so the offset of 10 sets the board slightly below the middle of
        // the screen.
        var boardRect = UIElements.Element("Board", root.Transform, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(BoardWidth, BoardHeight));
        Picture(UIElements.Stretched("Cork", boardRect.Transform), ContractSpriteNames.Board, Color.White, sliced: true);
        // Centred takes the middle of the element, unlike Box, which takes its top left corner. At
        // y 22 and 96 high, the plate sticks out 26 above the board.
        var heading = Centred(boardRect, "Title Plate", BoardWidth * 0.5f, 22f, 560f, 96f);
        Picture(heading, SpriteNames.PanelFrame, Palette.Parchment, sliced: true);
        Text(Box(heading, "Title", 0f, 4f, 560f, 84f), texts[ContractText.BoardTitle], 50f, Palette.WoodDeep);

        var entries = new List<ContractUI>();
        // The list index is the entry's place on the board, and the value is the orchard level
        // that unlocks it. An empty list gives a board without entries.
        for (var i = 0; i < board.boardEntryLevels.Count; i++)
        {
            entries.Add(BuildEntry(boardRect, i, board.boardEntryLevels[i], texts));
        }

        var detail = BuildDetailPanel(boardRect, texts);
        var close = SpriteButton(boardRect, "Close Button", JournalSpriteNames.Close, BoardWidth - 22f, 22f, 96f);

        var animation = root.SceneObject.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.2f;
        animation.OutroSeconds = 0.15f;

        var view = root.SceneObject.AddComponent<ContractView>();
        view.animator = animation;
        // The references are copied into the view's own collection, so adding to one list later
        // does not change the other.
        view.contracts.AddRange(entries);
        view.detailPanel = detail;
        close.onClick += view.Close;

        // Closed means that the canvas neither draws nor takes the pointer, while the object
        // itself is active from here on. Opening the board therefore has to turn both of these
        // back on.
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
        root.SceneObject.SetActive(true);
        return new ContractBoardParts { View = view, Entries = entries, Detail = detail, CloseButton = close };
    }

    /// <summary>One entry: a pinned note with the contract's title, the duration or done tag, and
    /// the cooldown cover; behind it, the lock plate shown while the orchard is below its level.</summary>
    private static ContractUI BuildEntry(RectTransform board, int index, int unlockedLevel, ContractTexts texts)
    {
        // Index 1, for example, gives 150 + 214 = 364.
        var y = EntriesTop + (index * EntrySpacing);
        // The plate is a sibling of the entry and not its child, so either can be shown without
        // the other. It is created first and so lies behind.
        var plate = Box(board, "Locked Entry " + (index + 1), EntriesLeft, y, EntryWidth, EntryHeight);
        Picture(plate, ContractSpriteNames.Note, Palette.ParchmentDeep.WithAlpha(0.7f), sliced: true);
        Picture(Centred(plate, "Lock", 70f, EntryHeight * 0.5f, 84f, 84f), JournalSpriteNames.Lock, Color.White);
        Text(Box(plate, "Text", 120f, 0f, EntryWidth - 130f, EntryHeight), texts.Format(ContractText.LockedFormat, unlockedLevel), 28f, Palette.Ink.WithAlpha(0.8f));

        // Covers the same rectangle as the plate, given by its middle: for index 1 that is x 80 +
        // 235 = 315 and y 364 + 95 = 459. It stays inactive until the fields of its ContractUI are
        // set.
        var rect = Centred(board, "Entry " + (index + 1), EntriesLeft + (EntryWidth * 0.5f), y + (EntryHeight * 0.5f), EntryWidth, EntryHeight, active: false);
        var entryCanvas = rect.SceneObject.AddComponent<Canvas>();
        // Larger than the note by 22 and created before it, so only a rim of 11 shows around the
        // note.
        var highlight = Centred(rect, "Highlight", EntryWidth * 0.5f, EntryHeight * 0.5f, EntryWidth + 22f, EntryHeight + 22f);
        Picture(highlight, ContractSpriteNames.Note, Palette.GoldLight, sliced: true);
        var note = UIElements.Stretched("Note", rect.Transform);
        // The raycast target keeps its default here, as on the backdrop, so the note can catch the
        // pointer for the entry; the tag and the cover turn theirs off. Without the sprite the
        // note is a plain cream rectangle.
        var noteImage = note.SceneObject.AddComponent<Image>();
        noteImage.Color = Palette.Cream;
        if (rect.Scene.Sprites.TryGet(ContractSpriteNames.Note, out var sprite))
        {
            noteImage.Sprite = sprite;
            noteImage.Type = ImageType.Sliced;
        }

        Text(Box(rect, "Number", 30f, 22f, 300f, 36f), texts.Format(ContractText.EntryFormat, index + 1), 26f, Palette.Ink.WithAlpha(0.65f), HorizontalAlignment.Left);
        // Texts that depend on the contract start empty and are handed to the component; fixed
        // ones are written once here.
        var title = Text(Box(rect, "Title", 30f, 62f, EntryWidth - 60f, 100f), string.Empty, 36f, Palette.WoodDeep, HorizontalAlignment.Left);

        var tag = Box(rect, "Tag", EntryWidth - 150f, 14f, 130f, 54f);
        var tagImage = tag.SceneObject.AddComponent<Image>();
        tagImage.RaycastTarget = false;
        tagImage.Type = ImageType.RoundedRectangle;
        // Half the tag's height of 54, which rounds its ends fully.
        tagImage.CornerRadius = 27f;
        tagImage.Color = Palette.SkyDeep;
        // The duration and the checkmark share the tag's area, so each has its own object to be
        // switched separately.
        var duration = Box(tag, "Duration", 0f, 0f, 130f, 54f);
        var remaining = Text(duration, string.Empty, 30f, Palette.Cream);
        remaining.SpriteTable = InlineIcons.Hourglass;
        var complete = Centred(tag, "Complete", 65f, 27f, 56f, 56f);
        Picture(complete, JournalSpriteNames.Checkmark, Color.White);

        // Created after the note, title and tag so that it dims them, and before the pin, which
        // stays bright on top.
        var cover = UIElements.Stretched("Cooldown Cover", rect.Transform);
        var coverImage = cover.SceneObject.AddComponent<Image>();
        coverImage.RaycastTarget = false;
        coverImage.Type = ImageType.RoundedRectangle;
        coverImage.CornerRadius = 10f;
        coverImage.Color = Palette.Ink.WithAlpha(0.45f);
        var cooldown = Text(Box(cover, "Countdown", EntryWidth - 170f, EntryHeight - 70f, 150f, 56f), string.Empty, 34f, Palette.Cream);
        cooldown.SpriteTable = InlineIcons.Hourglass;

        // Centred on the note's top edge, so half of its 64 stands above the note.
        var pin = Centred(rect, "Pin", EntryWidth * 0.5f, 0f, 64f, 64f);
        Picture(pin, ContractSpriteNames.Pin, Palette.EmberDeep);

        var entry = rect.SceneObject.AddComponent<ContractUI>();
        entry.unlockedLevel = unlockedLevel;
        entry.canvas = entryCanvas;
        entry.lockedPlate = plate.SceneObject;
        entry.highlight = highlight.SceneObject;
        entry.pin = pin.SceneObject;
        entry.tagBG = tag.SceneObject;
        entry.durationTag = duration.SceneObject;
        entry.completeTag = complete.SceneObject;
        entry.cooldownCover = cover.SceneObject;
        entry.titleText = title;
        entry.remainingTimeText = remaining;
        entry.cooldownTimeText = cooldown;
        entry.texts = texts;
        // A fresh entry starts without highlight, pin or cooldown cover. These go off before the
        // entry itself is switched on.
        highlight.SceneObject.SetActive(false);
        pin.SceneObject.SetActive(false);
        cover.SceneObject.SetActive(false);
        rect.SceneObject.SetActive(true);
        return entry;
    }

    /// <summary>The detail panel: title and duration, the term rows, the reward rows, and per state
    /// and status the buttons or notes.</summary>
    private static ContractDetailPanel BuildDetailPanel(RectTransform board, ContractTexts texts)
    {
        var rect = Box(board, "Detail Panel", PanelLeft, PanelTop, PanelWidth, PanelHeight, active: false);
        Picture(UIElements.Stretched("Paper", rect.Transform), ContractSpriteNames.Note, Palette.Cream, sliced: true);
        Picture(Centred(rect, "Pin", PanelWidth * 0.5f, 4f, 64f, 64f), ContractSpriteNames.Pin, Palette.EmberDeep);
        var panel = rect.SceneObject.AddComponent<ContractDetailPanel>();
        panel.texts = texts;
        panel.titleText = Text(Box(rect, "Title", 40f, 50f, PanelWidth - 80f, 70f), string.Empty, 50f, Palette.WoodDeep);
        var durationText = Text(Box(rect, "Duration", 40f, 122f, PanelWidth - 80f, 40f), string.Empty, 30f, Palette.Ink.WithAlpha(0.75f));
        durationText.SpriteTable = InlineIcons.Hourglass;
        panel.durationText = durationText;
        var rule = Box(rect, "Rule", 80f, 176f, PanelWidth - 160f, 4f).SceneObject.AddComponent<Image>();
        rule.RaycastTarget = false;
        rule.Color = Palette.ParchmentDeep;

        for (var i = 0; i < TermRows; i++)
        {
            // Rows start at 196 and 260.
            var row = Box(rect, "Term " + (i + 1), 60f, 196f + (i * 64f), PanelWidth - 120f, 60f, active: false);
            var slot = row.SceneObject.AddComponent<ContractTermSlot>();
            slot.texts = texts;
            var icon = Centred(row, "Crop", 30f, 30f, 56f, 56f);
            // The gold leaf is only the first picture; the slot holds the image so that it can be
            // changed.
            slot.cropIcon = Picture(icon, SpriteNames.GoldLeafIcon, Color.White);
            slot.text = Text(Box(row, "Text", 70f, 0f, PanelWidth - 200f, 60f), string.Empty, 36f, Palette.Ink, HorizontalAlignment.Left);
            row.SceneObject.SetActive(true);
            panel.termSlots.Add(slot);
        }

        Text(Box(rect, "Rewards Heading", 40f, 336f, PanelWidth - 80f, 40f), texts[ContractText.RewardsHeading], 30f, Palette.Ink.WithAlpha(0.75f));
        // The rows shown sit side by side, centred, however many the contract pays.
        var rewards = Box(rect, "Rewards", 0f, 380f, PanelWidth, 70f);
        var rewardRow = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rewardRow.ChildAlignment = ChildAlignment.MiddleCenter;
        rewardRow.Spacing = 20f;
        // Without forced expansion the rows keep their width of 190 and gather in the middle
        // instead of spreading over the panel.
        rewardRow.ChildForceExpandWidth = false;
        rewardRow.ChildForceExpandHeight = false;
        // A slot is built for the largest number of rewards, so showing a contract needs no new
        // elements. Three rows take 3 × 190 + 2 × 20 = 610 of the panel's 800; four would need
        // 820.
        for (var i = 0; i < ContractConfig.MaxRewards; i++)
        {
            var row = Box(rewards, "Reward " + (i + 1), 0f, 0f, 190f, 70f, active: false);
            var plate = row.SceneObject.AddComponent<Image>();
            plate.RaycastTarget = false;
            plate.Type = ImageType.RoundedRectangle;
            plate.CornerRadius = 35f;
            plate.Color = Palette.WoodDeep;
            var slot = row.SceneObject.AddComponent<ContractRewardSlot>();
            slot.rewardIcon = Picture(Centred(row, "Icon", 38f, 35f, 58f, 58f), SpriteNames.GoldLeafIcon, Color.White);
            slot.rewardText = Text(Box(row, "Amount", 70f, 0f, 104f, 70f), string.Empty, 38f, Palette.Cream);
            row.SceneObject.SetActive(true);
            panel.rewardSlots.Add(slot);
        }

        // Active, Cooldown and Locked all fill this one area, and Open, Tracking and Completed all
        // fill Active. They overlap, so the panel receives each root to choose what is shown; none
        // is hidden here.
        var controls = Box(rect, "Controls", 0f, 480f, PanelWidth, 160f);
        panel.activeRoot = UIElements.Stretched("Active", controls.Transform).SceneObject;
        var activeRect = panel.activeRoot.GetComponent<RectTransform>()!;
        var open = UIElements.Stretched("Open", activeRect.Transform);
        panel.openRoot = open.SceneObject;
        // The buttons are placed by their middles, 150 to either side; at 260 wide they leave 40
        // between them.
        panel.acceptButton = ButtonRig.BuildButton("Accept Button", open.Transform, texts[ContractText.AcceptButton], new Vector2(0.5f), new Vector2(-150f, 0f), new Vector2(260f, 100f));
        panel.declineButton = ButtonRig.BuildButton("Decline Button", open.Transform, texts[ContractText.DeclineButton], new Vector2(0.5f), new Vector2(150f, 0f), new Vector2(260f, 100f));
        // Turning a contract down is the quieter choice: a wooden button beside the green one.
        if (rect.Scene.Sprites.TryGet(HudSpriteNames.CounterPlate, out var wood))
        {
            // The sprite showing now and the one kept as the normal look are replaced together so
            // that they agree. If the sprite is not found, the button keeps the look it was built
            // with.
            panel.declineButton.image!.Sprite = wood;
            panel.declineButton.normalSprite = wood;
        }

        var tracking = UIElements.Stretched("Tracking", activeRect.Transform);
        panel.trackingRoot = tracking.SceneObject;
        Text(Box(tracking, "Note", 40f, 10f, PanelWidth - 80f, 60f), texts[ContractText.TrackingNote], 32f, Palette.SkyDeep);
        var remaining = Text(Box(tracking, "Remaining", 40f, 74f, PanelWidth - 80f, 60f), string.Empty, 40f, Palette.SkyDeep);
        remaining.SpriteTable = InlineIcons.Hourglass;
        panel.remainingTimeText = remaining;

        var completed = UIElements.Stretched("Completed", activeRect.Transform);
        panel.completedRoot = completed.SceneObject;
        Text(Box(completed, "Note", 40f, 0f, PanelWidth - 80f, 50f), texts[ContractText.CompletedNote], 32f, Palette.LeafDeep);
        // The area is 160 high, so 30 below its middle puts the button from 60 to 160, clear of
        // the note that ends at 50.
        panel.collectButton = ButtonRig.BuildButton("Collect Button", completed.Transform, texts[ContractText.CollectButton], new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(300f, 100f));

        var cooldown = UIElements.Stretched("Cooldown", controls.Transform);
        panel.cooldownRoot = cooldown.SceneObject;
        panel.cooldownText = Text(Box(cooldown, "Text", 40f, 30f, PanelWidth - 80f, 100f), string.Empty, 34f, Palette.Ink);

        var locked = UIElements.Stretched("Locked", controls.Transform);
        panel.lockedRoot = locked.SceneObject;
        // The lock spans 108 to 192 and the text 210 to 690, so the pair sits about the middle of
        // the panel at 400.
        Picture(Centred(locked, "Lock", (PanelWidth * 0.5f) - 250f, 80f, 84f, 84f), JournalSpriteNames.Lock, Color.White);
        panel.lockedText = Text(Box(locked, "Text", (PanelWidth * 0.5f) - 190f, 40f, 480f, 80f), string.Empty, 34f, Palette.Ink);

        rect.SceneObject.SetActive(true);
        return panel;
    }
}
