using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// A card's face: its title, icon, tier markers in the generation's colour and, once the player has
/// learned to see hidden traits, one tag per trait. Every call redraws the whole face.
/// </summary>
public class CardAppearance : Component
{
    public TextElement? titleText;
    public TextElement? descriptionText;
    public Image? cardIcon;
    public Image[] tierIndicators = [];
    public CropTraitTag[] traitTag = [];

    /// <summary>The card last drawn.</summary>
    public Card? card;

    /// <summary>Clears the face back to how it was built: no title, harvest line, icon or trait tags,
    /// so a face kept for another card shows nothing of the last one (an id without a card
    /// configuration keeps what the face had).</summary>
    public virtual void Clear()
    {
        card = null;
        if (titleText is not null)
        {
            titleText.Text = string.Empty;
        }

        if (descriptionText is not null)
        {
            descriptionText.Text = string.Empty;
        }

        if (cardIcon is not null)
        {
            cardIcon.Sprite = null;
        }

        for (var i = 0; i < traitTag.Length; i++)
        {
            traitTag[i].SceneObject.SetActive(false);
        }
    }

    /// <summary>Dresses the face for <paramref name="card"/> at <paramref name="generation"/>. An id
    /// without a card configuration keeps the title and icon it had.</summary>
    public virtual void Initialized(Card card, int generation)
    {
        this.card = card;
        var config = ConfigManager.Instance;
        var row = config.cardConfig.GetConfig(card.cardID);
        if (row is not null)
        {
            if (titleText is not null)
            {
                titleText.Text = row.name;
            }

            if (cardIcon is not null && Scene.Sprites.TryGet(row.icon, out var icon))
            {
                cardIcon.Sprite = icon;
            }
        }

        var tierColor = config.cardAppearanceConfig.GetConfig(generation).cardColor;
        for (var i = 0; i < tierIndicators.Length; i++)
        {
            tierIndicators[i].Color = tierColor;
        }

        for (var i = 0; i < traitTag.Length; i++)
        {
            traitTag[i].SceneObject.SetActive(false);
        }

        if (!GameManager.Instance.userData.HasUnlockedHiddenTraits)
        {
            return;
        }

        // Traits beyond the authored tag slots are not shown; the face has room for so many.
        var shown = System.Math.Min(card.cropTraits.Count, traitTag.Length);
        for (var i = 0; i < shown; i++)
        {
            traitTag[i].SceneObject.SetActive(true);
            traitTag[i].Init(card.cropTraits[i]);
        }
    }
}
