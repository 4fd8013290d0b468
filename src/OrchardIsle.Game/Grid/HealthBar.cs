using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The health bar over a breakable object: unseen until the object is hit, then it shakes,
/// drains (the hit points at once, a trailing fill slowly after) and fades out again.
/// </summary>
public sealed class HealthBar : Component
{
    private const float ShakeSeconds = 0.3f;
    private const float ShakeStrength = 15f;
    private const int ShakeVibrato = 35;
    private const float ShakeRandomness = 90f;
    private const float FadeSeconds = 0.1f;
    private const float HpFillSeconds = 0.1f;
    private const float ShowSeconds = 0.25f;

    /// <summary>Upward from the object's position when it has no anchor of its own, in world units.</summary>
    private static readonly Vector3 FallbackAnchor = new(0f, 0.7f, 0f);

    /// <summary>Shaken on hits.</summary>
    public Transform? root;

    public CanvasGroup? canvasGroup;

    /// <summary>Hit points; snaps quickly.</summary>
    public Image? hpFill;

    /// <summary>The trailing fill that catches up slowly.</summary>
    public Image? easeHpFill;

    /// <summary>Seconds the trailing fill takes to catch up.</summary>
    public float easeDuration = 0.4f;

    public WorldAnchor? anchor;

    public BreakableObject? linkedObject;

    public Sequence? onHpChangedSequence;

    public Sequence? onDeadSequence;

    private Action? onHealthChanged;
    private Action? onDead;

    /// <summary>No object, or its object is gone from the island.</summary>
    public bool IsAvailable => linkedObject is null || linkedObject.IsDestroyed;

    /// <summary>Follows <paramref name="targetObject"/>, unseen and full.</summary>
    public void Bind(BreakableObject targetObject)
    {
        ArgumentNullException.ThrowIfNull(targetObject);

        // A bar reused while its last object's fade still ran must not drain or shake the new one.
        onHpChangedSequence?.Kill();
        onDeadSequence?.Kill();
        ResetShake();

        linkedObject = targetObject;
        targetObject.OnHealthChangedEvent -= onHealthChanged;
        targetObject.OnHealthChangedEvent += onHealthChanged;
        targetObject.OnDeadEvent -= onDead;
        targetObject.OnDeadEvent += onDead;
        anchor?.Follow(targetObject.healthBarPos, targetObject.Transform.Position + FallbackAnchor);
        SetOpacity(0f);
        SetFill(hpFill, 1f);
        SetFill(easeHpFill, 1f);
    }

    /// <summary>A hit: restarts the show of shake, drain and fade.</summary>
    public void OnHealthChanged()
    {
        onHpChangedSequence?.Kill();
        onHpChangedSequence = HitSequence(holdSeconds: ShowSeconds);
    }

    /// <summary>The killing hit: the same show without the pause before the fade.</summary>
    public void OnDead()
    {
        onDeadSequence?.Kill();
        onDeadSequence = HitSequence(holdSeconds: 0f);
    }

    public void Unbind()
    {
        if (linkedObject is not null)
        {
            linkedObject.OnHealthChangedEvent -= onHealthChanged;
            linkedObject.OnDeadEvent -= onDead;
        }

        linkedObject = null;
    }

    protected override void OnCreated()
    {
        onHealthChanged = OnHealthChanged;
        onDead = OnDead;
    }

    private Sequence HitSequence(float holdSeconds)
    {
        var hp = linkedObject?.HpPercentage ?? 0f;
        var sequence = Scene.Tweens.Sequence();
        if (root is not null)
        {
            // A shake cut short leaves the bar off its place; each one starts from rest.
            ResetShake();
            sequence.Append(root.ShakeLocalPosition(ShakeSeconds, new Vector3(ShakeStrength, ShakeStrength, 0f), ShakeVibrato, ShakeRandomness));
        }

        if (canvasGroup is not null)
        {
            sequence.Join(canvasGroup.TweenAlpha(1f, FadeSeconds));
        }

        if (hpFill is not null)
        {
            sequence.Join(hpFill.TweenFill(hp, HpFillSeconds).SetEase(Ease.OutQuad));
        }

        if (easeHpFill is not null)
        {
            sequence.Append(easeHpFill.TweenFill(hp, easeDuration).SetEase(Ease.OutQuad));
        }

        if (holdSeconds > 0f)
        {
            sequence.AppendInterval(holdSeconds);
        }

        if (canvasGroup is not null)
        {
            sequence.Append(canvasGroup.TweenAlpha(0f, FadeSeconds));
        }

        return sequence;
    }

    private void ResetShake()
    {
        if (root is not null)
        {
            root.KillTweens();
            root.LocalPosition = Vector3.Zero;
        }
    }

    private void SetOpacity(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }

    private static void SetFill(Image? image, float amount)
    {
        if (image is not null)
        {
            image.FillAmount = amount;
        }
    }
}
