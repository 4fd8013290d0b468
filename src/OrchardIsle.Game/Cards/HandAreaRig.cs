using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The hand's drop area: an invisible band behind the cards, tagged so a dragged card knows it is
/// over the hand. A placeable card leaving it parks and aims at the island; a skill card released
/// over it goes back to its slot. The band is found by its tag, lies off the interface layer and
/// sorts behind every canvas: where no card is, the island under it is hovered and the sea panned as
/// anywhere else, and the HUD's elements under it (the stamina jar) take the pointer.
/// </summary>
public static class HandAreaRig
{
    /// <summary>Top-left corner and size of the band, in canvas units of the reference layout: the
    /// hand's curve with room for a lifted card, down to the bottom edge.</summary>
    public static readonly Vector2 DropAreaCorner = new(180f, 800f);
    public static readonly Vector2 DropAreaSize = new(1560f, 280f);

    /// <summary>The default layer: not the interface's, so the invisible band blocks nothing.</summary>
    public const int DropAreaLayer = 0;

    /// <summary>Behind every canvas of the interface, so whatever lies over the band takes the pointer
    /// first; a dragged card still finds the band among everything under the pointer.</summary>
    public const int DropAreaSortOrder = -1000;

    /// <summary>Adds the band as the first child of <paramref name="area"/>, so the cards lie in front of it.</summary>
    public static RectTransform AddDropArea(RectTransform area)
    {
        System.ArgumentNullException.ThrowIfNull(area);
        var band = area.Scene.CreateObject("Hand Drop Area", area.Transform);
        band.Tag = Utility.HandAreaTag;
        band.Layer = DropAreaLayer;
        var rect = band.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = DropAreaSize;
        rect.Transform.LocalPosition = new Vector3(DropAreaCorner, 0f);
        var canvas = band.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = DropAreaSortOrder;
        band.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        band.Transform.SetAsFirstSibling();
        return rect;
    }
}
