/*
 * Builds the crop, yield, trait and soil tables from their parsed files. Each method passes
 * ReadList the field that must be unique and a lambda that makes one data object per row. The crop
 * tables are separate lists that share CardID as their key, so one crop's data is spread over
 * several files.
 */
namespace OrchardIsle.Game.Config;

public static partial class ContentLoader
{
    internal static CropConfig ReadCrops(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new CropConfigData
        {
            id = row.Enum<CardID>("id"),
            traits = row.EnumList<CropTraitType>("traits"),
            displayName = row.String("displayName"),
            cropIcon = row.String("cropIcon"),
        }),
    };

    /// <summary>
    /// Uniqueness is checked within this file only; the same id also appears in the other crop
    /// tables, and nothing here compares them.
    /// </summary>
    internal static CropYieldConfig ReadCropYields(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new CropYieldConfigData
        {
            id = row.Enum<CardID>("id"),
            matureDuration = row.Int("matureDuration"),
            goldYield = row.Int("goldYield"),
            expYield = row.Int("expYield"),
        }),
    };

    internal static CropTraitConfig ReadCropTraits(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new CropTraitConfigData
        {
            id = row.Enum<CardID>("id"),
            traits = row.EnumList<CropTraitType>("traits"),
        }),
    };

    /// <summary>
    /// Keyed by trait, not by crop, so crops that share a trait also share its colours and name.
    /// </summary>
    internal static CropTraitAppearanceConfig ReadCropTraitAppearances(ContentFile file) => new()
    {
        Collection = file.ReadList("trait", row => new CropTraitAppearanceConfigData
        {
            trait = row.Enum<CropTraitType>("trait"),
            primaryColor = row.Color("primaryColor"),
            secondaryColor = row.Color("secondaryColor"),
            traitName = row.String("traitName"),
        }),
    };

    internal static SoilQualityConfig ReadSoilQualities(ContentFile file) => new()
    {
        Collection = file.ReadList("grade", row => new SoilQualityConfigData
        {
            grade = row.Enum<SoilGrade>("grade"),
            tag = row.String("tag"),
            range = row.Vector2("range"),
            textColor = row.Color("textColor"),
            multiplier = row.Float("multiplier"),
        }),
    };
}
