using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One card: its kind, title and artwork. Shared row: callers must not change it.</summary>
public sealed class CardConfigData
{
    public CardID id;

    /// <summary>Crop, skill or combo card.</summary>
    public CardType cardType;

    /// <summary>Title shown on the card.</summary>
    public string name = string.Empty;

    /// <summary>Name of the card artwork in the sprite library, resolved when the card is drawn.</summary>
    public string icon = string.Empty;
}

/// <summary>Every card of the game.</summary>
public sealed class CardConfig
{
    public List<CardConfigData> Collection = [];

    /// <summary>The first row for <paramref name="id"/>; null when there is none.</summary>
    public CardConfigData? GetConfig(CardID id)
    {
        foreach (var row in Collection)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }
}
