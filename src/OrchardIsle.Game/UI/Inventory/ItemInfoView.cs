using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>The card beside the inventory's pages about the item hovered or picked: its picture,
/// name, description and where it came from, or a line on how the panel works when there is none.</summary>
public sealed class ItemInfoView : UIView
{
    public Image? picture;

    public TextElement? title;

    public TextElement? description;

    public TextElement? source;

    public InventoryLook look = new();

    /// <summary>The item shown, or null.</summary>
    public PlaceableItem? Shown { get; private set; }

    public void Show(PlaceableItem? item)
    {
        Shown = item;
        var row = item?.data;
        if (picture is not null)
        {
            picture.Enabled = row is not null;
            if (row is not null && Scene.Sprites.TryGet(row.sprite, out var sprite))
            {
                picture.Sprite = sprite;
            }
        }

        SetText(title, row?.title ?? string.Empty);
        SetText(description, row is null ? look.EmptyInfo : item!.IsPlaced ? $"{row.description} {look.PlacedNote}" : row.description);
        SetText(source, row is null ? string.Empty : look.SourceOf(row, ConfigManager.Instance.techniqueConfig));
    }

    private static void SetText(TextElement? text, string value)
    {
        if (text is not null && text.Text != value)
        {
            text.Text = value;
        }
    }
}
