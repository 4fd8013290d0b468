namespace OrchardIsle.Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start to the end again.</summary>
    Restart = 0,

    /// <summary>Loops alternate: start to end, then end back to start.</summary>
    Yoyo = 1,
}
