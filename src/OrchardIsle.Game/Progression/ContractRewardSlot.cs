using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Progression;

/// <summary>One reward row of the contract detail panel: the resource's icon and the amount.</summary>
public sealed class ContractRewardSlot : Component
{
    public Image? rewardIcon;
    public TextElement? rewardText;

    /// <summary>The reward shown.</summary>
    public ContractReward reward;

    public void Init(ContractReward shown)
    {
        reward = shown;
        if (rewardText is not null)
        {
            rewardText.Text = shown.rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (rewardIcon is not null && SpriteNames.IconFor(shown.resourceType) is { } icon && Scene.Sprites.TryGet(icon, out var sprite))
        {
            rewardIcon.Sprite = sprite;
        }
    }
}
