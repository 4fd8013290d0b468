using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// A screen or panel of the interface that opens and closes with its intro and outro. The view is
/// open exactly while the canvas on its object is enabled; the canvas's pointer switch
/// (<see cref="Canvas.ReceivesPointer"/>) plays the part of its pointer ray caster.
/// </summary>
/// <remarks>
/// Hook order: <see cref="OnCreated"/> caches the canvas and the first <see cref="UIAnimation"/>
/// below the view; <see cref="OnInit"/> runs once, on the first <see cref="Open"/> or
/// <see cref="Init"/>; <see cref="OnOpen"/> runs on every real open, <see cref="OnClose"/> on every
/// real close and <see cref="OnCompleteOutro"/> when a close's outro has finished, just before the
/// canvas is disabled. A closing view keeps drawing until its outro ends but takes no pointer
/// meanwhile, and a second <see cref="Close"/> while it closes does nothing.
/// </remarks>
public abstract class UIView : Component
{
    private Action? outroFinished;
    private bool isClosing;

    /// <summary>The view's canvas; the view is open while it is enabled.</summary>
    public Canvas? canvas;

    /// <summary>The intro and outro, or null for a view that opens and closes at once.</summary>
    public UIAnimation? animator;

    /// <summary>Whether the one-time initialisation ran.</summary>
    public bool hasInit;

#pragma warning disable IDE1006 // the views reach the managers under these names
    public ViewManager? viewManager => ViewManager.Instance;

    public UserData userData => GameManager.Instance.userData;

    public ConfigManager configManager => ConfigManager.Instance;
#pragma warning restore IDE1006

    public bool IsOpen => canvas is { IsDestroyed: false, Enabled: true };

    /// <summary>True while the outro of a close plays.</summary>
    public bool IsClosing => isClosing;

    /// <summary>Runs <see cref="OnInit"/> if it never ran.</summary>
    public void Init()
    {
        if (hasInit)
        {
            return;
        }

        hasInit = true;
        OnInit();
    }

    /// <summary>Opens the view, with its intro when <paramref name="playAnimation"/>; does nothing
    /// when it is open already, or still playing its outro.</summary>
    public virtual void Open(bool playAnimation)
    {
        if (IsOpen)
        {
            return;
        }

        Init();
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(true);
        }

        CacheComponents();
        SetCanvas(true);
        OnOpen();
        if (animator is not null && playAnimation)
        {
            animator.PlayIntro();
        }
    }

    /// <summary>Closes the view through its outro, or at once without one; does nothing when it
    /// is closed or already closing.</summary>
    public virtual void Close()
    {
        if (!IsOpen || isClosing)
        {
            return;
        }

        OnClose();
        if (animator is { IsDestroyed: false } outro)
        {
            isClosing = true;

            // Drawn until the outro ends, but a closing view is no longer there to click.
            canvas!.ReceivesPointer = false;
            outro.PlayOutro();
        }
        else
        {
            SetCanvas(false);
        }
    }

    protected override void OnCreated() => CacheComponents();

    protected override void OnDestroyed()
    {
        if (animator is not null && outroFinished is not null)
        {
            animator.OutroFinished -= outroFinished;
        }
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected virtual void OnCompleteOutro()
    {
    }

    private void CacheComponents()
    {
        canvas ??= SceneObject.GetComponent<Canvas>();
        if (animator is null && SceneObject.GetComponentInChildren<UIAnimation>(includeInactive: true) is { } found)
        {
            animator = found;
        }

        if (animator is not null && outroFinished is null)
        {
            outroFinished = FinishClose;
            animator.OutroFinished += outroFinished;
        }
    }

    private void FinishClose()
    {
        if (!isClosing)
        {
            return;
        }

        isClosing = false;
        OnCompleteOutro();
        SetCanvas(false);
    }

    private void SetCanvas(bool on)
    {
        if (canvas is null)
        {
            return;
        }

        canvas.Enabled = on;
        canvas.ReceivesPointer = on;
    }
}
