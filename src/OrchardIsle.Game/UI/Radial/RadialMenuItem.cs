using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// One slice of the radial menu: its icon, its title and the action it runs. Highlighting grows
/// the icon with a click; selecting closes the menu, then runs the slice's registered action with
/// its sound, or plays the refusal when the action cannot run now.
/// </summary>
public sealed class RadialMenuItem : Component
{
    private const float ScaleSeconds = 0.1f;
    private const float HighlightVolume = 0.7f;

    private Tween? iconTween;

    /// <summary>The title shown in the hub while the slice is highlighted.</summary>
    public string menuTitle = string.Empty;

    public Image? icon;

    public Color normalColor = Color.White;

    /// <summary>Kept for the look's authors; the highlight shows through the icon's growth and the selection bar.</summary>
    public Color highlightColor = Color.White;

    /// <summary>The icon's tint while the action cannot run now.</summary>
    public Color unavailableColor = Color.White;

    /// <summary>The sound of a selection; none when empty.</summary>
    public string selectItemSFX = string.Empty;

    public float sfxVolume = 0.7f;

    /// <summary>The sound of a highlight.</summary>
    public string highlightSFX = string.Empty;

    /// <summary>The sound of a selection whose action cannot run now.</summary>
    public string refusedSFX = string.Empty;

    /// <summary>How much the icon grows while highlighted.</summary>
    public float highlightScale = 1.25f;

    /// <summary>The registered action the slice runs.</summary>
    public string actionId = string.Empty;

    /// <summary>The icon's scale when the slice was made.</summary>
    public Vector3 startScale = Vector3.One;

#pragma warning disable IDE1006 // the menu listens under these names
    public event Action? onSelectItemEvent;

    public bool hasSFX => !string.IsNullOrEmpty(selectItemSFX);
#pragma warning restore IDE1006

    public event Action<RadialMenuItem>? OnHighlightItem;

    /// <summary>Raised first on a selection; the menu closes on it.</summary>
    public event Action<RadialMenuItem>? OnSelectItem;

    /// <summary>Whether the slice's action could run when the menu last opened.</summary>
    public bool IsAvailable { get; private set; } = true;

    /// <summary>Closes the menu, then runs the slice's action.</summary>
    public void Select()
    {
        OnSelectItem?.Invoke(this);
        onSelectItemEvent?.Invoke();
        if (RadialMenuActions.TryGetInstance(out var actions) && actions.TryRun(actionId))
        {
            if (hasSFX)
            {
                AudioManager.Instance?.PlaySFX(selectItemSFX, sfxVolume, skipInterval: true);
            }
        }
        else if (!string.IsNullOrEmpty(refusedSFX))
        {
            AudioManager.Instance?.PlaySFX(refusedSFX, sfxVolume, skipInterval: true);
        }
    }

    public void HighlightItem()
    {
        if (!string.IsNullOrEmpty(highlightSFX))
        {
            AudioManager.Instance?.PlaySFX(highlightSFX, HighlightVolume, skipInterval: true);
        }

        ScaleIcon(startScale * highlightScale);
        OnHighlightItem?.Invoke(this);
    }

    public void DeselectItem() => ScaleIcon(startScale);

    /// <summary>Turns the icon upright whatever the slice's rotation.</summary>
    public void SetIconRot()
    {
        if (icon is not null)
        {
            icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, -Transform.LocalEulerAngles.Z);
        }
    }

    /// <summary>Dims the icon while the action cannot run now.</summary>
    public void SetAvailable(bool available)
    {
        IsAvailable = available;
        if (icon is not null)
        {
            icon.Color = available ? normalColor : unavailableColor;
        }
    }

    protected override void OnCreated()
    {
        if (icon is not null)
        {
            var scale = icon.Transform.LocalScale;
            startScale = scale == Vector3.Zero ? Vector3.One : scale;
        }
    }

    protected override void OnDestroyed() => iconTween?.Kill();

    private void ScaleIcon(Vector3 to)
    {
        if (icon is null)
        {
            return;
        }

        iconTween?.Kill();
        iconTween = icon.Transform.TweenLocalScale(to, ScaleSeconds).SetRealTime();
    }
}
