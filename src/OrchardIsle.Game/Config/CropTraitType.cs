namespace OrchardIsle.Game.Config;

/// <summary>Trait a crop carries; keys the trait appearance table.</summary>
public enum CropTraitType
{
    None = 0,
    Aqua = 1,
    Chain = 2,
    Soil = 3,
    Copycat = 4,
    Symbiote = 5,
}
