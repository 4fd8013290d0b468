namespace OrchardIsle.Game.Config;

/// <summary>Identity of every card and crop; keys the card, crop and combination tables.</summary>
/// <remarks>
/// Not a dense range: crops are 1 to 15 and 1001, the other cards start at 10001. A card's kind
/// comes from the card table, and which crops are hybrids from the combination table, never from
/// the number.
/// </remarks>
public enum CardID
{
    /// <summary>No card; also the result of a combination that yields no hybrid.</summary>
    None = 0,
    Lemon = 1,
    Blueberry = 2,
    Lychee = 3,
    Tangerine = 4,
    Honeydew = 5,
    RubyLime = 6,
    LavenderPear = 7,
    GrassApple = 8,
    Mangosteen = 9,
    RosePeach = 10,
    Dragonfruit = 11,
    CloverGuava = 12,
    SilverStarfruit = 13,
    Passionfruit = 14,
    Cloudberry = 15,
    EmeraldMango = 1001,
    Retain = 10001,
    Duplicate = 10002,
    Draw = 10003,
    Fertilize = 10004,
}
