namespace OrchardIsle.Engine.Tweening;

/// <summary>Playing a finished tween again as if it were new, for owners that start one tween of
/// a value after another and would otherwise allocate each time.</summary>
public abstract partial class Tween
{
    /// <summary>True from registration until the manager drops the killed tween from its list.</summary>
    internal bool IsListed { get; set; }

    /// <summary>True when the tween was killed, belongs to no sequence and its manager no longer
    /// holds it, so it can be set up again without two entries in the manager's list.</summary>
    internal bool IsSpent => !IsActive && !IsListed && Parent is null && !isRendering;

    /// <summary>Returns a spent tween to the state of one just made with <paramref name="seconds"/>
    /// and the default settings, and registers it again, last in the manager's order as a new
    /// tween would be.</summary>
    private protected void Rearm(float seconds)
    {
        CheckDuration(seconds);
        Duration = seconds;
        Tag = 0;
        Delay = 0f;
        Loops = 1;
        LoopType = default;
        IsRealTime = false;
        IsActive = true;
        IsComplete = false;
        IsPaused = false;
        Position = 0d;
        HasRendered = false;
        hasStarted = false;
        completeRequested = false;
        completeRequestedWithCallbacks = false;
        PreviousLinked = null;
        NextLinked = null;
        Manager.Register(this);
    }
}
