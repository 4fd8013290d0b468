using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The one tooltip panel of the screen (a column of label boxes, see <see cref="TooltipRig"/>)
/// and the quick-info bubble over a crop preview. Every show passes through hidden first, so only
/// one tooltip is up at a time; the bubble is shown on its own and hidden with the panel, except
/// that a short note in it (why a drop was refused) stays its time. The
/// entries each tooltip shows are built in LabellingManager.Entries.cs. Both are kept wholly on
/// screen: after layout they are moved in from any edge they would cross.
/// </summary>
/// <remarks>Without a panel (no <see cref="groupRoot"/>) the manager still records what it would
/// show; without a camera the island's tooltips are skipped.</remarks>
public sealed partial class LabellingManager : Singleton<LabellingManager>
{
    /// <summary>Where each tooltip sits from the thing it describes, in world units right and up.</summary>
    private static readonly Vector2 CardLabelOffset = new(1.95f, 2.0f);
    private static readonly Vector3 CropLabelOffset = new(1.3f, 1.0f, 0f);
    private static readonly Vector3 TileLabelOffset = new(1.2f, 0.75f, 0f);
    private static readonly Vector3 YieldLabelOffset = new(1.2f, 0.75f, 0f);
    private static readonly Vector3 QuickInfoOffset = new(0f, 0.65f, 0f);

    private const string HideNoteCall = "HideNote";

    private readonly List<LabelData> shownEntries = [];

    /// <summary>Hides the bubble when a note's time is up; made once, so a note allocates no delegate.</summary>
    private readonly System.Action hideNote;

    public LabellingManager() => hideNote = HideNote;

    // The bubble's text for the yield it last showed: a preview dragged over the island shows the
    // same yield frame after frame, and formatting it each time would allocate every frame.
    private float quickInfoYield;
    private string? quickInfoYieldText;

    /// <summary>The panel's rectangle; its pivot is put on the tooltip's screen point.</summary>
    public RectTransform? groupRoot;

    /// <summary>The boxes in display order; their count caps the entries shown.</summary>
    public List<Label> labelList = [];

    public RectTransform? quickInfoBubble;

    public TextElement? quickInfoText;

    /// <summary>Shown in the bubble instead of the text when stamina is short for planting.</summary>
    public SceneObject? noStaminaIcon;

    /// <summary>The quick-info text's colour without and with a bonus on the crop.</summary>
    public Color normalColor = Color.White;

    public Color hasBonusColor = Color.FromHex("#DDFE7E");

    /// <summary>How long a note shown by <see cref="ShowQuickNote"/> stays up, in seconds of real time.</summary>
    public float noteSeconds = 1.2f;

    /// <summary>Least distance, in canvas units, between the panel or bubble and the screen's edge.</summary>
    public float screenMargin;

    /// <summary>The camera whose view the island's tooltips are placed in; null uses the main camera.</summary>
    public Camera? mainCamera;

    /// <summary>True while the panel is up.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The screen point the panel was last shown at, before it was kept on screen.</summary>
    public Vector2 ShownAt { get; private set; }

    /// <summary>The entries of the tooltip being shown, top to bottom, including any beyond the boxes.</summary>
    public IReadOnlyList<LabelData> ShownEntries => shownEntries;

    /// <summary>Goes up with every <see cref="ShowLabel"/>, so a caller can tell whether the tooltip
    /// it showed is still the one up.</summary>
    public int ShowCount { get; private set; }

#pragma warning disable IDE1006 // read under the names the rest of the game uses for them
    public UserData userData => GameManager.Instance.userData;

    public CardCombinationConfig cardCombinationConfig => ConfigManager.Instance.cardCombinationConfig;
#pragma warning restore IDE1006

    /// <summary>Shows the panel at screen point <paramref name="pos"/> with one box per entry;
    /// entries beyond the boxes are dropped and boxes beyond the entries stay hidden.</summary>
    public void ShowLabel(Vector2 pos, List<LabelData> data)
    {
        HideLabel();
        IsShowing = true;
        ShowCount++;
        ShownAt = pos;
        shownEntries.AddRange(data);
        if (groupRoot is null)
        {
            return;
        }

        groupRoot.SceneObject.SetActive(true);
        groupRoot.SetScreenPosition(pos);
        for (var i = 0; i < data.Count && i < labelList.Count; i++)
        {
            labelList[i].SceneObject.SetActive(true);
            labelList[i].SetLabel(data[i]);
        }

        // Laid out and kept on screen at once, so the first frame drawn is already in place.
        FitOnScreen(groupRoot);
        StartRoutine(RebuildLayout(groupRoot));
    }

    /// <summary>Hides the panel, its boxes and the quick-info bubble (unless it holds a note, which
    /// stays its time), and puts back the normal cursor.</summary>
    public void HideLabel()
    {
        IsShowing = false;
        shownEntries.Clear();
        if (CursorController.TryGetInstance(out var cursor))
        {
            cursor.UpdateCursor(CursorType.Normal);
        }

        groupRoot?.SceneObject.SetActive(false);
        for (var i = 0; i < labelList.Count; i++)
        {
            labelList[i].SceneObject.SetActive(false);
        }

        // A note keeps the bubble for its time: the tooltip that the island shows once the pointer
        // is free again must not cut short the reason a drop was refused.
        if (!IsCallScheduled(HideNoteCall))
        {
            quickInfoBubble?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows what an object on the island is, beside it as a tile's tooltip sits.</summary>
    public void ShowObjectLabel(ObjectDescription description)
    {
        System.ArgumentNullException.ThrowIfNull(description);
        ShowAtWorld(description.Transform.Position + TileLabelOffset, GetObjectInfo(description));
    }

    /// <summary>Shows <paramref name="card"/>'s tooltip above and to the right of it.</summary>
    public void ShowCardLabel(Card card)
    {
        var position = card.Transform.Position;
        var canvasPoint = new Vector2(
            position.X + (CardLabelOffset.X * HandLayout.PixelsPerUnit),
            position.Y - (CardLabelOffset.Y * HandLayout.PixelsPerUnit));
        var scale = card.canvas?.RootCanvas.ScaleFactor ?? 1f;
        ShowLabel(canvasPoint * scale, GetCardInfo(card));
    }

    /// <summary>Shows the tooltip of a crop on the island beside it.</summary>
    public void ShowCropLabel(Crop crop) => ShowAtWorld(crop.Transform.Position + CropLabelOffset, GetCropInfo(crop));

    /// <summary>Shows the tooltip of a bare tile beside it.</summary>
    public void ShowTileLabel(GridTile tile) => ShowAtWorld(tile.Transform.Position + TileLabelOffset, GetTileInfo(tile));

    /// <summary>Shows what a crop's harvest would pay and why, beside it.</summary>
    public void ShowYieldLabel(Crop crop) => ShowAtWorld(crop.Transform.Position + YieldLabelOffset, GetYieldInfo(crop));

    /// <summary>Shows the small bubble over a crop preview at world position <paramref name="pos"/>:
    /// the harvest's gold leaf, highlighted when a bonus applies, or only the no-stamina icon when
    /// planting cannot be paid for. The panel stays as it is.</summary>
    public void ShowQuickInfo(Vector3 pos, Crop crop)
    {
        if (quickInfoBubble is null || (mainCamera ?? Camera.Main) is not { } camera)
        {
            return;
        }

        CancelCall(HideNoteCall);
        quickInfoBubble.SceneObject.SetActive(true);
        quickInfoBubble.SetScreenPosition(camera.WorldToScreen(pos + QuickInfoOffset));

        // With no stamina rule in the scene nothing forbids planting, so the yield shows.
        var canPlant = !StaminaManager.TryGetInstance(out var stamina) || stamina.HasEnoughStamina(ActionType.PlantCrop);
        quickInfoText?.SceneObject.SetActive(canPlant);
        noStaminaIcon?.SetActive(!canPlant);
        if (canPlant && quickInfoText is not null)
        {
            quickInfoText.Text = QuickInfoYieldText(crop.LeafYield);
            quickInfoText.Color = crop.GetBonusMultiplier() != 1f ? hasBonusColor : normalColor;
        }

        FitOnScreen(quickInfoBubble);
    }

    /// <summary>Shows <paramref name="text"/> alone in the quick-info bubble just above screen point
    /// <paramref name="screenPoint"/> for <see cref="noteSeconds"/> of real time, as a short note
    /// (why a drop was refused). The panel stays as it is.</summary>
    public void ShowQuickNote(Vector2 screenPoint, string text)
    {
        if (quickInfoBubble is null)
        {
            return;
        }

        CancelCall(HideNoteCall);
        quickInfoBubble.SceneObject.SetActive(true);
        quickInfoBubble.SetScreenPosition(screenPoint);
        noStaminaIcon?.SetActive(false);
        if (quickInfoText is not null)
        {
            quickInfoText.SceneObject.SetActive(true);
            quickInfoText.Text = text;
            quickInfoText.Color = normalColor;
        }

        FitOnScreen(quickInfoBubble);
        ScheduleCall(hideNote, noteSeconds, HideNoteCall, realTime: true);
    }

    private void HideNote() => quickInfoBubble?.SceneObject.SetActive(false);


    private string QuickInfoYieldText(float yield)
    {
        if (quickInfoYieldText is null || !yield.Equals(quickInfoYield))
        {
            quickInfoYield = yield;
            quickInfoYieldText = string.Format(CultureInfo.InvariantCulture, "<sprite=0>{0}", yield);
        }

        return quickInfoYieldText;
    }

    private void ShowAtWorld(Vector3 world, List<LabelData> data)
    {
        if ((mainCamera ?? Camera.Main) is { } camera)
        {
            ShowLabel(camera.WorldToScreen(world), data);
        }
    }

    /// <summary>One frame per shown box, then the whole panel, as text sizes settle; a later show
    /// does not stop it.</summary>
    private IEnumerator RebuildLayout(RectTransform panel)
    {
        for (var i = 0; i < labelList.Count; i++)
        {
            if (labelList[i].SceneObject.ActiveInHierarchy)
            {
                yield return labelList[i].RebuildLayout();
            }
        }

        if (panel.SceneObject.ActiveInHierarchy)
        {
            FitOnScreen(panel);
        }
    }

    private void FitOnScreen(RectTransform rect)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        var scale = rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        ScreenFit.KeepInside(rect, Scene.Screen.Size, screenMargin * scale);
    }
}
