namespace OrchardIsle.Game.Config;

/// <summary>Technique the player can master; keys the technique table.</summary>
public enum TechniqueType
{
    /// <summary>Combining and evolving cards; unlocking it also raises the combine tutorial.</summary>
    Combine = 0,
    /// <summary>Cross-pollinating cards into hybrids.</summary>
    CrossPollinate = 1,
    /// <summary>Shows crop traits on cards and crops, and lets traits act on the soil.</summary>
    HiddenTrait = 2,
    /// <summary>The soil-quality yield bonus.</summary>
    SoilStudy = 3,
    /// <summary>The irrigation yield multiplier.</summary>
    Irrigation = 4,
    /// <summary>The chain yield bonus.</summary>
    ChainTogether = 5,
    /// <summary>The crop-rotation yield multiplier.</summary>
    CropRotation = 6,
    /// <summary>The hybrid yield multiplier.</summary>
    HiddenPotential = 7,
    /// <summary>The variety yield multiplier.</summary>
    Variety = 8,
}
