using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Art;

/// <summary>The names the painted sprites are registered under in the scene's sprite library.</summary>
public static class SpriteNames
{
    public const string GoldLeafIcon = "icon_gold_leaf";
    public const string XpIcon = "icon_xp";
    public const string LogisticsPointIcon = "icon_logistics_point";
    public const string StaminaIcon = "icon_stamina";

    /// <summary>A rounded panel, drawn nine-sliced.</summary>
    public const string PanelFrame = "panel_frame";

    /// <summary>A raised button, drawn nine-sliced.</summary>
    public const string Button = "button";

    public const string CardFrame = "card_frame";

    /// <summary>The icon of a resource; null for a resource without one.</summary>
    public static string? IconFor(ResourceType resource) => resource switch
    {
        ResourceType.GoldLeaf or ResourceType.CropYield => GoldLeafIcon,
        ResourceType.Xp or ResourceType.XpYield => XpIcon,
        ResourceType.LogisticsPoint => LogisticsPointIcon,
        _ => null,
    };
}
