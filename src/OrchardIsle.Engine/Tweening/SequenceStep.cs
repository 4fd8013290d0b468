using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback, at a start time in seconds.</summary>
internal struct SequenceStep
{
    public float Start;

    public Tween? Tween;

    public Action? Callback;

    /// <summary>For a callback: it ran (or was passed over) in the current forward pass.</summary>
    public bool Fired;
}
