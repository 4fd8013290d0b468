/*
 * Builds the market button on an inactive object, gives the MarketButton its CustomUIButton, then
 * activates it; unlike the inventory button, no click handler is attached here.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Market;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

public static partial class HudRig
{
    /// <summary>The market button in the row of the journal and inventory buttons, after them: a
    /// little stall.</summary>
    public static MarketButton BuildMarketButton(RectTransform parent)
    {
        // Two steps of 24 + 132 = 156 past the margin give x = 336, 24 after the inventory
        // button's right edge at 312.
        var place = new Vector2(Margin + (2f * (24f + JournalButtonSize)), (Margin * 2.5f) + (CounterSize.Y * 2f));
        var root = Element(parent, "Market Button", TopLeft, place, new Vector2(JournalButtonSize, JournalButtonSize));
        root.SceneObject.SetActive(false);
        var image = root.SceneObject.AddComponent<Image>();
        image.Color = ArtPalette.Cream;
        // A missing sprite is no error: the cream square remains and can still carry the button.
        if (root.Scene.Sprites.TryGet(MarketSpriteNames.Icon, out var stall))
        {
            image.Sprite = stall;
            image.Color = Engine.Mathematics.Color.White;
        }

        var button = root.SceneObject.AddComponent<CustomUIButton>();
        button.image = image;
        var market = root.SceneObject.AddComponent<MarketButton>();
        market.button = button;
        root.SceneObject.SetActive(true);
        return market;
    }
}
