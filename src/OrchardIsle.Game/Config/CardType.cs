namespace OrchardIsle.Game.Config;

/// <summary>Kind of card; a field of the card table and the filter of a draw.</summary>
public enum CardType
{
    /// <summary>Any kind; only meaningful as a draw filter.</summary>
    All = -1,
    /// <summary>A crop card, placed on the island.</summary>
    Crop = 0,
    Skill = 1,
    Combo = 2,
}
