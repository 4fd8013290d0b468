using System.IO;

namespace OrchardIsle.Game.Config;

/// <summary>
/// Reads a content folder into a set of tables and refuses content the game cannot use: the first
/// fault found is raised as one <see cref="ContentException"/> naming file, row and field.
/// </summary>
public static partial class ContentLoader
{
    /// <summary>Largest stamina cost or XP reward of one action; an action that pays or costs more
    /// than this is a typing slip.</summary>
    public const int MaxAmount = 1_000_000;

    /// <summary>Loads and validates the content of <paramref name="contentFolder"/> with the game's card effects.</summary>
    /// <exception cref="ContentException">The folder or any table is missing or faulty.</exception>
    public static ContentTables Load(string contentFolder) => Load(contentFolder, GameEffects.CreateRegistry());

    /// <summary>Loads and validates the content of <paramref name="contentFolder"/>; card effects are
    /// built through <paramref name="effects"/>.</summary>
    /// <exception cref="ContentException">The folder or any table is missing or faulty.</exception>
    public static ContentTables Load(string contentFolder, EffectRegistry effects)
    {
        if (!Directory.Exists(contentFolder))
        {
            throw new ContentException($"The content folder \"{contentFolder}\" does not exist.");
        }

        var tables = new ContentTables
        {
            cardConfig = ReadCards(ContentFile.Open(contentFolder, ContentFiles.Cards)),
            cardObjectConfig = ReadCardObjects(ContentFile.Open(contentFolder, ContentFiles.CardObjects)),
            cardEffectConfig = ReadCardEffects(ContentFile.Open(contentFolder, ContentFiles.CardEffects), effects),
            cardCombinationConfig = ReadCardCombinations(ContentFile.Open(contentFolder, ContentFiles.CardCombinations)),
            cropConfig = ReadCrops(ContentFile.Open(contentFolder, ContentFiles.Crops)),
            cropYieldConfig = ReadCropYields(ContentFile.Open(contentFolder, ContentFiles.CropYields)),
            cropTraitConfig = ReadCropTraits(ContentFile.Open(contentFolder, ContentFiles.CropTraits)),
            cropTraitAppearanceConfig = ReadCropTraitAppearances(ContentFile.Open(contentFolder, ContentFiles.CropTraitAppearances)),
            researchConfig = ReadResearch(ContentFile.Open(contentFolder, ContentFiles.Research)),
            userLevelConfig = ReadUserLevels(ContentFile.Open(contentFolder, ContentFiles.UserLevels)),
            cardAppearanceConfig = ReadCardAppearances(ContentFile.Open(contentFolder, ContentFiles.CardAppearances)),
            soilQualityConfig = ReadSoilQualities(ContentFile.Open(contentFolder, ContentFiles.SoilQualities)),
            techniqueConfig = ReadTechniques(ContentFile.Open(contentFolder, ContentFiles.Techniques)),
            logisticsConfig = ReadLogistics(ContentFile.Open(contentFolder, ContentFiles.Logistics)),
            staminaConfig = ReadStamina(ContentFile.Open(contentFolder, ContentFiles.Stamina)),
            orchardConfig = ReadOrchard(ContentFile.Open(contentFolder, ContentFiles.Orchard)),
            xpConfig = ReadXp(ContentFile.Open(contentFolder, ContentFiles.Xp)),
            tutorialConfig = ReadTutorials(ContentFile.Open(contentFolder, ContentFiles.Tutorials)),
            inventoryConfig = ReadInventory(ContentFile.Open(contentFolder, ContentFiles.Inventory)),
            contractConfig = ReadContracts(ContentFile.Open(contentFolder, ContentFiles.Contracts)),
            objectiveConfig = ReadObjectives(ContentFile.Open(contentFolder, ContentFiles.Objectives)),
        };

        ContentValidator.Validate(tables);
        return tables;
    }
}
