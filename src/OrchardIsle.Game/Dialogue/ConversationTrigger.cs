namespace OrchardIsle.Game.Dialogue;

/// <summary>The moments of play at which an islander speaks up, each named in content/dialogue/triggers.json.</summary>
public enum ConversationTrigger
{
    /// <summary>The first hand of a new game has been dealt after the start screen.</summary>
    FirstStart,

    /// <summary>The first crop is planted.</summary>
    FirstPlanting,

    /// <summary>The first crop is harvested.</summary>
    FirstHarvest,

    /// <summary>The first technique is mastered.</summary>
    FirstTechnique,

    /// <summary>The player steps into the market.</summary>
    MarketVisited,

    /// <summary>A contract is fulfilled.</summary>
    ContractCompleted,

    /// <summary>The orchard rises to the row's level.</summary>
    OrchardUpgrade,

    /// <summary>The expedition is unlocked.</summary>
    Expedition,
}
