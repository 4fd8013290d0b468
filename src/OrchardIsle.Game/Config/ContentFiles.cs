/*
 * Names the JSON table files by their path relative to the content folder. ContentFile takes a
 * name in this form, shows it unchanged in error messages and swaps '/' for the platform's
 * separator only to open the file, so the paths keep '/' on every platform. Renaming a content
 * file means changing its path here as well, or opening it fails with a ContentException saying
 * the file is missing.
 */
namespace OrchardIsle.Game.Config;

/// <summary>Where each table lives inside a content folder.</summary>
public static class ContentFiles
{
    public const string Cards = "tables/cards.json";
    public const string CardObjects = "tables/card-objects.json";
    public const string CardEffects = "tables/card-effects.json";
    public const string CardCombinations = "tables/card-combinations.json";
    public const string Crops = "tables/crops.json";
    public const string CropYields = "tables/crop-yields.json";
    public const string CropTraits = "tables/crop-traits.json";
    public const string CropTraitAppearances = "tables/crop-trait-appearances.json";
    public const string Research = "tables/research.json";
    public const string UserLevels = "tables/user-levels.json";
    public const string CardAppearances = "tables/card-appearances.json";
    public const string SoilQualities = "tables/soil-qualities.json";
    public const string Techniques = "tables/techniques.json";
    public const string Logistics = "tables/logistics.json";
    public const string Stamina = "tables/stamina.json";
    public const string Orchard = "tables/orchard.json";
    public const string Xp = "tables/xp.json";
    public const string Tutorials = "tables/tutorials.json";
    public const string Inventory = "tables/inventory.json";
    public const string Contracts = "tables/contracts.json";
    public const string Objectives = "tables/objectives.json";
}
