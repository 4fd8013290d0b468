/*
 * Selects tweens for the manager's bulk operations: a factory switches on the conditions it needs,
 * and Matches requires all of those to hold, ignoring the rest.
 */
using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>Which tweens a manager operation applies to.</summary>
internal readonly struct TweenFilter
{
    private readonly object? target;
    private readonly int tag;
    private readonly bool byTarget;
    /// <summary>
    /// Separate from the tag because 0 is a valid tag: ByTag(0) tests for it, ByTarget's 0 is
    /// ignored.
    /// </summary>
    private readonly bool byTag;
    private readonly bool outermostOnly;

    private TweenFilter(object? target, bool byTarget, int tag, bool byTag, bool outermostOnly)
    {
        this.target = target;
        this.byTarget = byTarget;
        this.tag = tag;
        this.byTag = byTag;
        this.outermostOnly = outermostOnly;
    }

    /// <summary>Tweens not inside a sequence; a sequence takes its steps with it.</summary>
    public static TweenFilter Outermost => new(null, false, 0, false, true);

    public static TweenFilter ByTarget(object target)
    {
        // A null here would match every tween that has no target.
        ArgumentNullException.ThrowIfNull(target);
        return new(target, true, 0, false, false);
    }

    public static TweenFilter ByTag(int tag) => new(null, false, tag, true, false);

    public static TweenFilter ByTargetAndTag(object target, int tag)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new(target, true, tag, true, false);
    }

    /// <summary>
    /// Compares targets by identity, not Equals; it ignores IsActive, so callers check that first.
    /// </summary>
    public bool Matches(Tween tween) =>
        (!outermostOnly || tween.Parent is null)
        && (!byTarget || ReferenceEquals(tween.Target, target))
        && (!byTag || tween.Tag == tag);
}
