using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI;

/// <summary>Builds the notice banner: a parchment strip at the top of the screen, on a canvas of
/// its own above the views and the notification pop-up, letting the pointer through.</summary>
public static class NoticeRig
{
    private static readonly Vector2 PlateSize = new(1100f, 84f);

    public static NoticeBanner Build(RectTransform parent)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        var rootRect = UIElements.Stretched("Notices", parent.Transform, active: false);
        var root = rootRect.SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = 600;
        canvas.ReceivesPointer = false;

        var plateRect = UIElements.Element("Notice", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 150f), PlateSize, active: false);
        UIElements.Plate(plateRect.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        var group = plateRect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var textRect = UIElements.Stretched("Text", plateRect.Transform);
        textRect.SizeDelta = new Vector2(-48f, -12f);
        var label = UIElements.Label(textRect.SceneObject, string.Empty, 36f, Palette.Ink);

        var banner = root.AddComponent<NoticeBanner>();
        banner.plate = plateRect.SceneObject;
        banner.group = group;
        banner.label = label;
        root.SetActive(true);
        return banner;
    }
}
