namespace OrchardIsle.Game.Art;

/// <summary>The names the HUD's painted sprites are registered under.</summary>
public static class HudSpriteNames
{
    /// <summary>The wooden plate behind a resource counter, drawn nine-sliced.</summary>
    public const string CounterPlate = "hud_counter_plate";

    /// <summary>The dark inside of the stamina jar, behind its fill; nine-sliced.</summary>
    public const string JarInside = "hud_jar_inside";

    /// <summary>The stamina fill, white so the gradient tints it; nine-sliced.</summary>
    public const string JarFill = "hud_jar_fill";

    /// <summary>The jar's glass with its rim and shine, over the fill; nine-sliced.</summary>
    public const string JarGlass = "hud_jar_glass";

    /// <summary>The jar's lid, pale so the fill colour tints it.</summary>
    public const string JarLid = "hud_jar_lid";

    /// <summary>A capacity mark etched on the glass.</summary>
    public const string JarMark = "hud_jar_mark";

    /// <summary>The calendar's wooden backboard with its binding rings.</summary>
    public const string CalendarBoard = "hud_calendar_board";

    /// <summary>One calendar page.</summary>
    public const string CalendarPage = "hud_calendar_page";

    /// <summary>The round badge of the player's level.</summary>
    public const string LevelBadge = "hud_level_badge";

    /// <summary>The XP bar's groove, drawn nine-sliced.</summary>
    public const string BarGroove = "hud_bar_groove";

    /// <summary>The XP bar's fill, white so it can be tinted.</summary>
    public const string BarFill = "hud_bar_fill";
}
