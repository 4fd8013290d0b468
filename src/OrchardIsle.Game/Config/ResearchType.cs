namespace OrchardIsle.Game.Config;

/// <summary>Item bought in the research view; keys the research table and the researched list.</summary>
public enum ResearchType
{
    /// <summary>Fallback key of the research table.</summary>
    None = 0,
    /// <summary>Adds the blueberry to the crop pool.</summary>
    Blueberry = 1,
    /// <summary>Adds the lychee to the crop pool.</summary>
    Lychee = 2,
    Pollination = 3,
    Strategist = 4,
    Crossbreeding = 5,
    /// <summary>Raises the highest crop generation to 4.</summary>
    LimitBreak = 6,
    /// <summary>Sets the starting crop generation to 1.</summary>
    GeneticEvolution = 7,
    /// <summary>Raises the expedition-unlock event.</summary>
    Expedition = 8,
}
