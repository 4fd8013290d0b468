namespace OrchardIsle.Game.Art;

/// <summary>The names of the market's painted sprites: its scene, its boards, the HUD's market
/// button and the boat of the closing screen. The research icons are named by the research table.</summary>
public static class MarketSpriteNames
{
    /// <summary>The sky, lighter towards the horizon; stretched over the scene.</summary>
    public const string Sky = "market_sky";

    /// <summary>The sea, deeper towards the viewer; stretched.</summary>
    public const string Sea = "market_sea";

    /// <summary>A strip of wave crests, laid side by side along the sea.</summary>
    public const string Waves = "market_waves";

    /// <summary>A far island on the horizon.</summary>
    public const string FarIsland = "market_far_island";

    /// <summary>The home island's shore with a little jetty, for the closing screen.</summary>
    public const string Shore = "market_shore";

    /// <summary>A length of the boardwalk's planks, laid side by side.</summary>
    public const string Planks = "market_planks";

    /// <summary>A stall with a counter of fruit crates under a plain cream awning.</summary>
    public const string Stall = "market_stall";

    /// <summary>The stripes of a stall's awning, pale so each stall can tint them; laid over the
    /// top of <see cref="Stall"/>.</summary>
    public const string AwningStripes = "market_awning_stripes";

    /// <summary>A notice board on two posts under a little roof.</summary>
    public const string Board = "market_board";

    /// <summary>A pinned note on a board.</summary>
    public const string Note = "market_note";

    /// <summary>The HUD's market button: a little stall.</summary>
    public const string Icon = "market_icon";

    /// <summary>The sailing boat of the Expedition.</summary>
    public const string Boat = "market_boat";

    /// <summary>A gull, for the sky of the closing screen.</summary>
    public const string Gull = "market_gull";

    /// <summary>The pin of a research slot, pale so the table's pin colour tints it.</summary>
    public const string Pin = "research_pin";
}
