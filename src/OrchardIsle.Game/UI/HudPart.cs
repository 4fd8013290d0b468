namespace OrchardIsle.Game.UI;

/// <summary>The widgets whose look ui/hud.json sets, by entry name.</summary>
public enum HudPart
{
    GoldLeafCounter,
    LogisticsPointCounter,
    StaminaJar,
}
