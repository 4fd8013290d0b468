namespace OrchardIsle.Engine.UI.Animation;

/// <summary>Which setup a <see cref="UIAnimation"/> is in.</summary>
public enum UIAnimationState
{
    /// <summary>Never played: the panel looks as authored.</summary>
    Idle = 0,

    IntroPlaying = 1,

    /// <summary>The intro finished: the panel is at rest and visible.</summary>
    Shown = 2,

    OutroPlaying = 3,

    /// <summary>The outro finished: the panel is out of sight (scaled away, faded or slid off).</summary>
    Hidden = 4,
}
