using System;
using OrchardIsle.Engine.Input;

namespace OrchardIsle.Engine.Scenes;

/// <summary>The frame steps, in the order the class comment gives.</summary>
public sealed partial class Scene
{
    /// <summary>Runs a frame up to and including the late updates; the host then draws and calls
    /// <see cref="EndFrame"/>.</summary>
    public void Update(double realDeltaSeconds, in InputSnapshot input)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(input);

        StartPendingComponents();
        WalkUpdates();
        Routines.ResumeFrame();
        Scheduler.RunDueCalls();
        Tweens.Update();
        WalkLateUpdates();
    }

    /// <summary>Ends the frame: end-of-frame routines resume, then requested destructions happen.</summary>
    public void EndFrame()
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        Routines.ResumeEndOfFrame();

        // Destroying may request more destruction; those requests are served in the same pass.
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyNow(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
    }

    /// <summary>Runs one whole frame with nothing drawn.</summary>
    public void RunFrame(double realDeltaSeconds, in InputSnapshot input)
    {
        Update(realDeltaSeconds, input);
        EndFrame();
    }

    private void StartPendingComponents()
    {
        // A component enabled by another's start hook starts in this same pass. Components that
        // stopped running since they were queued stay in the list (removing them would shift the
        // walk) and are skipped; one enabled again is queued again and starts once.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.IsStarted || !component.IsRunningInScene)
            {
                continue;
            }

            component.IsStarted = true;
            Register(component);
            try
            {
                component.RunOnStart();
            }
            catch (Exception exception)
            {
                ReportFault(exception, $"OnStart of {component.GetType().Name} on '{component.SceneObject.Name}'");
            }
        }

        pendingStart.Clear();
    }

    private void WalkUpdates()
    {
        var count = updatables.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var updatable = updatables[i];
                if (updatable is null)
                {
                    continue;
                }

                try
                {
                    updatable.Update();
                }
                catch (Exception exception)
                {
                    ReportFault(exception, $"Update of {updatable.GetType().Name}");
                }
            }
        }
        finally
        {
            updatables.EndWalk();
        }
    }

    private void WalkLateUpdates()
    {
        var count = lateUpdatables.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var lateUpdatable = lateUpdatables[i];
                if (lateUpdatable is null)
                {
                    continue;
                }

                try
                {
                    lateUpdatable.LateUpdate();
                }
                catch (Exception exception)
                {
                    ReportFault(exception, $"LateUpdate of {lateUpdatable.GetType().Name}");
                }
            }
        }
        finally
        {
            lateUpdatables.EndWalk();
        }
    }
}
