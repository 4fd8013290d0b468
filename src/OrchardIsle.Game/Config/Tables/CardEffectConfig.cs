using System.Collections.Generic;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Config;

/// <summary>What playing each card does: its list of effects, in the order they are performed.</summary>
public sealed class CardEffectConfig
{
    public Dictionary<CardID, List<Effect>> Collection = [];

    /// <summary>The table's own list for <paramref name="id"/> (shared); a new empty list on every
    /// call when the card has no effects, so adding to it never changes the table.</summary>
    public List<Effect> GetConfig(CardID id) => Collection.TryGetValue(id, out var effects) ? effects : [];
}
