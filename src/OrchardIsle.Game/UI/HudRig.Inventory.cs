/*
 * Builds the inventory button on an object that stays inactive until its image and click handler
 * are attached, so it is not activated half wired.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Inventory;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

public static partial class HudRig
{
    /// <summary>The inventory button beside the journal's book: a basket of flowers that opens the
    /// inventory, as the I key does.</summary>
    public static CustomUIButton BuildInventoryButton(RectTransform parent)
    {
        // x = 24 + 24 + 132 = 180, which is 16 past the journal button's right edge at 164; y = 60
        // + 144 = 204 matches that button's row.
        var at = new Vector2(Margin + 24f + JournalButtonSize, (Margin * 2.5f) + (CounterSize.Y * 2f));
        var root = Element(parent, "Inventory Button", TopLeft, at, new Vector2(JournalButtonSize, JournalButtonSize));
        root.SceneObject.SetActive(false);
        var image = root.SceneObject.AddComponent<Image>();
        image.Color = ArtPalette.Cream;
        // Without the sprite the button stays a cream square; with it, white leaves the art
        // untinted.
        if (root.Scene.Sprites.TryGet(DecorationSpriteNames.BasketIcon, out var basket))
        {
            image.Sprite = basket;
            image.Color = Engine.Mathematics.Color.White;
        }

        var button = root.SceneObject.AddComponent<CustomUIButton>();
        button.image = image;
        button.onClick += OpenInventory;
        root.SceneObject.SetActive(true);
        return button;
    }

    private static void OpenInventory() => InventoryView.OpenInventory();
}
