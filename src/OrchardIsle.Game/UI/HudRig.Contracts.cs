/*
 * Assembles the followed-contract widget as one object tree and hands its parts to a ContractSlot.
 * The root carries the slot, and the plate under it carries what is drawn. On the plate, the
 * progress and completed groups fill the same rectangle, so they are meant to be shown in turn.
 * The root is inactive while components and references go in, and is activated as the last step.
 */
using System.Numerics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

public static partial class HudRig
{
    /// <summary>
    /// The inner widths derive from this: the title gets 500 - 44 = 456, which leaves 22 free on
    /// each side.
    /// </summary>
    private static readonly Vector2 ContractSlotSize = new(500f, 196f);

    /// <summary>The followed contract below the calendar, top right: a wooden plate with the
    /// title and time left, the harvest line and a progress bar, or the collect button once met.
    /// Hovering it explains it.</summary>
    public static ContractSlot BuildContractSlot(RectTransform parent, ContractTexts texts)
    {
        System.ArgumentNullException.ThrowIfNull(texts);
        var root = Element(parent, "Contract Slot", TopRight, new Vector2(-Margin, (Margin * 2f) + HudArt.BoardHeight), ContractSlotSize);
        root.SceneObject.SetActive(false);
        var plate = Stretched(root, "Plate");
        var background = Picture(plate, HudSpriteNames.CounterPlate, ArtPalette.WoodDeep, sliced: true);
        // Picture turns pointer hits off, but the hover tooltip needs them, so the plate turns
        // them back on. The labels on it still let the pointer through.
        background.RaycastTarget = true;
        var tooltip = plate.SceneObject.AddComponent<LabelledItem>();
        tooltip.rootPos = plate;
        tooltip.waitDuration = 0.4f;
        tooltip.canClicked = true;
        tooltip.pointerEnterScale = 1f;
        tooltip.labelData.Add(new LabelData(texts[ContractText.SlotTooltipTitle], texts[ContractText.SlotTooltipContent]));

        var title = Label(Element(plate, "Title", TopLeft, new Vector2(22f, 14f), new Vector2(ContractSlotSize.X - 44f, 44f)), 28f, ArtPalette.Cream, HorizontalAlignment.Left);
        // Hangs on the plate, not in the progress group, so hiding that group leaves the time in
        // place.
        var time = Label(Element(plate, "Time Left", TopRight, new Vector2(-20f, 62f), new Vector2(120f, 44f)), 26f, ArtPalette.GoldLight, HorizontalAlignment.Right);
        time.SpriteTable = InlineIcons.Hourglass;

        var progress = Element(plate, "Progress", TopLeft, new Vector2(0f, 62f), new Vector2(ContractSlotSize.X, 120f));
        var description = Label(Element(progress, "Description", TopLeft, new Vector2(22f, 0f), new Vector2(ContractSlotSize.X - 160f, 44f)), 26f, ArtPalette.Cream, HorizontalAlignment.Left);
        var groove = Element(progress, "Bar", TopLeft, new Vector2(22f, 60f), new Vector2(ContractSlotSize.X - 130f, HudArt.BarHeight));
        Picture(groove, HudSpriteNames.BarGroove, ArtPalette.Ink, sliced: true);
        var fill = Picture(Stretched(groove, "Fill"), HudSpriteNames.BarFill, ArtPalette.Leaf);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var percentage = Label(Element(progress, "Percentage", TopRight, new Vector2(-20f, 48f), new Vector2(90f, 44f)), 26f, ArtPalette.Cream, HorizontalAlignment.Right);

        // Same offset and size as the progress group: both run from 62 to 182 inside the 196 high
        // plate. Neither is hidden here; the slot receives both roots.
        var completed = Element(plate, "Completed", TopLeft, new Vector2(0f, 62f), new Vector2(ContractSlotSize.X, 120f));
        Label(Element(completed, "Done", TopLeft, new Vector2(22f, 20f), new Vector2(200f, 70f)), 36f, ArtPalette.GoldLight, HorizontalAlignment.Left).Text = texts[ContractText.SlotDone];
        var collect = ButtonRig.BuildButton("Collect Button", completed.Transform, texts[ContractText.CollectButton], new Vector2(0.5f), new Vector2(90f, 0f), new Vector2(240f, 86f));

        var slot = root.SceneObject.AddComponent<ContractSlot>();
        slot.contentRoot = plate.SceneObject;
        slot.titleText = title;
        slot.durationText = time;
        slot.descriptionText = description;
        slot.progressBar = fill;
        slot.percentageText = percentage;
        slot.progressRoot = progress.SceneObject;
        slot.completedRoot = completed.SceneObject;
        slot.collectRewardButton = collect;
        slot.texts = texts;
        // The plate goes off before the root comes on, so the slot on the root starts active with
        // its content hidden. It holds the plate as contentRoot, the handle for showing it again.
        plate.SceneObject.SetActive(false);
        root.SceneObject.SetActive(true);
        return slot;
    }
}
