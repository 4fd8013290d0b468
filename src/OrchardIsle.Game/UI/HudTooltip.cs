namespace OrchardIsle.Game.UI;

/// <summary>The HUD elements that explain themselves in a tooltip (entries of ui/hud-labels.json).</summary>
public enum HudTooltip
{
    GoldLeaf,
    LogisticsPoints,
    Stamina,
    Level,
    Calendar,
    EndCycle,
    Journal,
    Inventory,
    Market,
}
