using System;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// A rock, stump or the like standing in the way: every click takes a hit point, and at none it
/// fades out and frees its tiles. Sprites have no materials here, so the hover highlight is a tint.
/// </summary>
public sealed class BreakableObject : GridObject
{
    private const float DeathWaitSeconds = 0.15f;
    private const float DeathFadeSeconds = 0.25f;

    /// <summary>Sprite tint when not hovered.</summary>
    public Color normalTint = Color.White;

    /// <summary>Sprite tint when hovered: a warm brightening.</summary>
    public Color highlightTint = new(1f, 0.93f, 0.72f, 1f);

    public int maxHP = 1;

    public int currentHP = 1;

    /// <summary>Played on each hit when set.</summary>
    public ParticleSystem? sparkVFX;

    /// <summary>Anchor of the object's health bar.</summary>
    public Transform? healthBarPos;

    /// <summary>The fade-out after death.</summary>
    public Sequence? onDeadSequence;

    /// <summary>The sprite shown while unhurt; after the first hit its cracked form is shown.</summary>
    public string? wholeSprite;

    /// <summary>Raised after a hit that leaves the object alive.</summary>
    public event Action? OnHealthChangedEvent;

    /// <summary>Raised when the hit points reach 0.</summary>
    public event Action? OnDeadEvent;

    public float HpPercentage => maxHP <= 0 ? 0f : Math.Clamp((float)currentHP / maxHP, 0f, 1f);

    public override void OnConfirmPlacement()
    {
        base.OnConfirmPlacement();
        if (HealthBarManager.TryGetInstance(out var healthBars))
        {
            healthBars.BindToHealthBar(this);
        }
    }

    public override void OnClicked()
    {
        base.OnClicked();
        OnHit();
    }

    public override void SetHighlight(bool flag)
    {
        if (sr is not null)
        {
            // The tint keeps the current alpha, so a highlight never undoes the death fade.
            sr.Color = (flag ? highlightTint : normalTint).WithAlpha(sr.Alpha);
        }
    }

    /// <summary>One hit: a spark, a hit point less, and death at none.</summary>
    public void OnHit()
    {
        if (currentHP <= 0)
        {
            return;
        }

        sparkVFX?.Play();
        currentHP--;
        if (currentHP <= 0)
        {
            OnDead();
            return;
        }

        ShowCracks();
        OnHealthChangedEvent?.Invoke();
    }

    /// <summary>Sets the hits left as a saved run left them: cracked when hit before, gone at once
    /// when the run had broken it.</summary>
    public void RestoreHealth(int health)
    {
        if (health <= 0)
        {
            currentHP = 0;
            OnDeadEvent?.Invoke();
            RemoveObject();
            return;
        }

        currentHP = Math.Min(health, maxHP);
        if (currentHP < maxHP)
        {
            ShowCracks();
        }

        OnHealthChangedEvent?.Invoke();
    }

    private void OnDead()
    {
        OnDeadEvent?.Invoke();
        onDeadSequence?.Complete();
        var sequence = Scene.Tweens.Sequence();
        sequence.AppendInterval(DeathWaitSeconds);
        if (sr is not null)
        {
            sequence.Append(sr.TweenAlpha(0f, DeathFadeSeconds).SetEase(Ease.OutQuad));
        }

        sequence.AppendCallback(RemoveObject);
        onDeadSequence = sequence;
    }

    private void ShowCracks()
    {
        if (sr is not null && wholeSprite is not null)
        {
            sr.SpriteName = wholeSprite + IslandSpriteNames.CrackedSuffix;
        }
    }
}
