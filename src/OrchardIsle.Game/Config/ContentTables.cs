namespace OrchardIsle.Game.Config;

/// <summary>One loaded set of every table that <see cref="ConfigManager"/> hands out, as
/// <see cref="ContentLoader"/> reads it from a content folder.</summary>
public sealed class ContentTables
{
    /// <summary>How many tables a content set holds.</summary>
    public const int Count = 21;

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
}
