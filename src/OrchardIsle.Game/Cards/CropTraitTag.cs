/*
 * Dresses a trait tag by looking the trait up in the appearance config and copying its name and
 * two colours onto the background and text.
 */
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards;

/// <summary>One trait named on a card's face, in the trait's own colours.</summary>
public sealed class CropTraitTag : Component
{
    public Image? bg;
    public TextElement? nameText;

    public void Init(CropTraitType trait)
    {
        var look = ConfigManager.Instance.cropTraitAppearanceConfig.GetConfig(trait);
        // Either element may be null; its part is skipped and the other still dressed.
        if (bg is not null)
        {
            bg.Color = look.primaryColor;
        }

        if (nameText is not null)
        {
            nameText.Text = look.traitName;
            nameText.Color = look.secondaryColor;
        }
    }
}
