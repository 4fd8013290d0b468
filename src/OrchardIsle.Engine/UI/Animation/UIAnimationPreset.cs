namespace OrchardIsle.Engine.UI.Animation;

/// <summary>A ready-made intro or outro of a panel. Intros end at the panel's resting look;
/// outros start from it.</summary>
public enum UIAnimationPreset
{
    /// <summary>Nothing moves; the animation finishes at once.</summary>
    None = 0,

    /// <summary>Grows from nothing with an overshoot (intro) or shrinks away (outro).</summary>
    ScalePop = 1,

    /// <summary>Fades the whole panel through a canvas group.</summary>
    Fade = 2,

    SlideFromLeft = 3,
    SlideFromRight = 4,
    SlideFromTop = 5,
    SlideFromBottom = 6,
}
