using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>
/// The object that each placeable card puts on the island, as the NAME of a grid-object template;
/// the scene assembly resolves names to templates. Callers test the key and leave their template
/// unset when the card has none.
/// </summary>
public sealed class CardObjectConfig
{
    public Dictionary<CardID, string> Collection = [];
}
