namespace OrchardIsle.Game.Config;

/// <summary>Moment at which a tutorial pop-up is shown once; keys the tutorial table and the shown flags.</summary>
public enum TutorialPlacement
{
    None = 0,
    Technique = 1,
    Combine = 2,
    UpgradeOrchard = 3,
}
