using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Config;

/// <summary>
/// Hands the content tables to everyone else. Components read a table through
/// <c>ConfigManager.Instance</c> at the moment of use and keep no rows. The scene assembly gives
/// it the tables loaded at start-up (<see cref="Use"/>) before any component reads them; tables
/// never change afterwards. Create it before the game manager, whose data loads the tutorial flags.
/// </summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    public CardConfig cardConfig = new();
    public CardObjectConfig cardObjectConfig = new();
    public CardEffectConfig cardEffectConfig = new();
    public CardCombinationConfig cardCombinationConfig = new();
    public CropConfig cropConfig = new();
    public CropYieldConfig cropYieldConfig = new();
    public CropTraitConfig cropTraitConfig = new();
    public CropTraitAppearanceConfig cropTraitAppearanceConfig = new();
    public ResearchConfig researchConfig = new();
    public UserLevelConfig userLevelConfig = new();
    public CardAppearanceConfig cardAppearanceConfig = new();
    public SoilQualityConfig soilQualityConfig = new();
    public TechniqueConfig techniqueConfig = new();
    public LogisticsConfig logisticsConfig = new();
    public StaminaConfig staminaConfig = new();
    public OrchardConfig orchardConfig = new();
    public XpConfig xpConfig = new();
    public TutorialConfig tutorialConfig = new();
    public InventoryConfig inventoryConfig = new();
    public ContractConfig contractConfig = new();
    public ObjectiveConfig objectiveConfig = new();

    /// <summary>Takes every table of <paramref name="tables"/> (shared, not copied).</summary>
    public void Use(ContentTables tables)
    {
        cardConfig = tables.cardConfig;
        cardObjectConfig = tables.cardObjectConfig;
        cardEffectConfig = tables.cardEffectConfig;
        cardCombinationConfig = tables.cardCombinationConfig;
        cropConfig = tables.cropConfig;
        cropYieldConfig = tables.cropYieldConfig;
        cropTraitConfig = tables.cropTraitConfig;
        cropTraitAppearanceConfig = tables.cropTraitAppearanceConfig;
        researchConfig = tables.researchConfig;
        userLevelConfig = tables.userLevelConfig;
        cardAppearanceConfig = tables.cardAppearanceConfig;
        soilQualityConfig = tables.soilQualityConfig;
        techniqueConfig = tables.techniqueConfig;
        logisticsConfig = tables.logisticsConfig;
        staminaConfig = tables.staminaConfig;
        orchardConfig = tables.orchardConfig;
        xpConfig = tables.xpConfig;
        tutorialConfig = tables.tutorialConfig;
        inventoryConfig = tables.inventoryConfig;
        contractConfig = tables.contractConfig;
        objectiveConfig = tables.objectiveConfig;
    }
}
