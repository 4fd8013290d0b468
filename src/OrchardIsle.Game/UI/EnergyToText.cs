using System;
using System.Globalization;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.UI;

/// <summary>The current stamina as a number behind the stamina icon, kept current by the stamina manager's event.</summary>
/// <remarks>The text's inline sprite 0 is the stamina icon: the text carries a sprite table of its
/// own, since the shared table's sprite 0 is gold leaf.</remarks>
public sealed class EnergyToText : Component
{
    /// <summary>The text; the one on the same object when not set.</summary>
    public TextElement? energyText;

    private static readonly InlineSpriteTable StaminaSprites = BuildStaminaSprites();

    private readonly Action refresh;
    private StaminaManager? subscribedTo;
    private int shownStamina = -1;

    public EnergyToText() => refresh = Refresh;

    /// <summary>Writes "&lt;sprite=0&gt;" and the current stamina.</summary>
    public void Refresh()
    {
        if (energyText is null || !StaminaManager.TryGetInstance(out var stamina))
        {
            return;
        }

        var current = stamina.CurrentStamina;
        if (current == shownStamina)
        {
            return;
        }

        shownStamina = current;
        energyText.Text = string.Format(CultureInfo.InvariantCulture, "<sprite=0>{0}", current);
    }

    protected override void OnStart()
    {
        energyText ??= SceneObject.GetComponent<TextElement>();
        if (energyText is not null)
        {
            energyText.RichText = true;
            energyText.SpriteTable = StaminaSprites;
        }

        if (StaminaManager.TryGetInstance(out var stamina))
        {
            subscribedTo = stamina;
            stamina.OnStaminaChangedEvent += refresh;
        }

        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (subscribedTo is not null)
        {
            subscribedTo.OnStaminaChangedEvent -= refresh;
        }
    }

    private static InlineSpriteTable BuildStaminaSprites()
    {
        var table = new InlineSpriteTable();
        table.Set(0, SpriteNames.StaminaIcon);
        return table;
    }
}
