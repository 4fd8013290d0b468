namespace OrchardIsle.Game.Config;

/// <summary>Growth state of a planted crop.</summary>
public enum CropState
{
    IsGrowing = 0,
    ReadyToHarvest = 1,
}
