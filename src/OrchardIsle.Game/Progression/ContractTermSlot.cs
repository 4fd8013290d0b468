using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Progression;

/// <summary>One term row of the contract detail panel: what to harvest and how far along, redrawn
/// whenever the term is evaluated. Following a new term stops following the old one.</summary>
public sealed class ContractTermSlot : Component
{
    private readonly Action updateTerm;

    public ContractTermSlot() => updateTerm = UpdateTerm;

    public TextElement? text;

    /// <summary>The crop's icon for a term of a named crop; hidden for any crop.</summary>
    public Image? cropIcon;

    public ContractTexts texts = ContractTexts.Empty;

    /// <summary>The term shown, or null.</summary>
    public ContractTerm? term;

    public void Init(ContractTerm shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        Follow(shown);
        UpdateTerm();
    }

    /// <summary>Stops following the term, when the row is hidden.</summary>
    public void Clear() => Follow(null);

    public void UpdateTerm()
    {
        if (term is null || text is null)
        {
            return;
        }

        var crop = term is HarvestXCropTerm harvest ? harvest.CropID : CardID.None;
        var line = crop == CardID.None
            ? texts.Format(ContractText.HarvestAnyFormat, term.RequiredAmount, term.CurrentAmount, term.RequiredAmount, string.Empty)
            : texts.Format(ContractText.HarvestCropFormat, term.RequiredAmount, term.CurrentAmount, term.RequiredAmount, CropName(crop));
        if (text.Text != line)
        {
            text.Text = line;
        }

        if (cropIcon is not null)
        {
            var icon = crop == CardID.None ? null : ConfigManager.Instance.cardConfig.GetConfig(crop)?.icon;
            cropIcon.SceneObject.SetActive(icon is not null && Scene.Sprites.TryGet(icon, out _));
            if (icon is not null && Scene.Sprites.TryGet(icon, out var sprite))
            {
                cropIcon.Sprite = sprite;
            }
        }
    }

    protected override void OnDestroyed() => Follow(null);

    private static string CropName(CardID crop) => ConfigManager.Instance.cardConfig.GetConfig(crop)?.name ?? crop.ToString();

    private void Follow(ContractTerm? next)
    {
        if (term is not null)
        {
            term.OnEvaluateTermEvent -= updateTerm;
        }

        term = next;
        if (term is not null)
        {
            term.OnEvaluateTermEvent += updateTerm;
        }
    }
}
