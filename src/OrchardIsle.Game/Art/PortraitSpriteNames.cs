namespace OrchardIsle.Game.Art;

/// <summary>The names of the speakers' painted portraits, as content/ui/speech.json names them.</summary>
public static class PortraitSpriteNames
{
    public const string Rowan = "portrait_rowan";

    public const string Ned = "portrait_ned";

    public const string Tilly = "portrait_tilly";
}
