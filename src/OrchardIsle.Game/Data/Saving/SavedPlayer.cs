using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>The player's figures, tracks, purchases and card pools.</summary>
public sealed class SavedPlayer
{
    public int xp;
    public float goldLeaf;

    /// <summary>Gold leaf ever earned; spending never lowers it.</summary>
    public float goldLeafEarned;

    public int logisticsPoints;
    public int supplyLevel;
    public int staminaLevel;
    public int soilQualityLevel;
    public int cardRarityLevel;
    public int biodiversityLevel;
    public int orchardLevel;

    /// <summary>Research bought, in order of purchase.</summary>
    public List<string> research = [];

    /// <summary>Techniques mastered, in order of mastery.</summary>
    public List<string> techniques = [];

    /// <summary>Harvests per crop kind, in order of first harvest.</summary>
    public List<SavedHarvestCount> harvests = [];

    /// <summary>The crop pool, in its current (shuffled) order.</summary>
    public List<string> cropPool = [];

    public List<string> skillPool = [];

    public int startCropGeneration;
    public int maxCropGeneration;
    public int cropDrawEachTurn;
    public int skillDrawEachTurn;
    public int maxHandSize;

    /// <summary>The urn of card rarities, as drawn from.</summary>
    public List<int> rarityPool = [];

    public int rarityPoolSize;
    public float uncommonChance;
    public float rareChance;
    public float epicChance;
}
