using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Options;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot in the pause menu, now and then: on every <see cref="OptionsVisitEvery"/>th cycle, when
/// play is calm and no view is up, it presses Escape, opens the options with the pointer, steps the
/// animation speed on and back again, and goes back and resumes with the pointer. It leaves every
/// setting as it found it and draws no random number, and the game clock stands still meanwhile,
/// so a seeded run plays on as it would have.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>How many cycles apart the visits are.</summary>
    private const int OptionsVisitEvery = 10;

    /// <summary>The cycle of each ten that gets the visit.</summary>
    private const int OptionsVisitCycle = 5;

    private OptionsStep optionsStep;
    private int lastOptionsCycle = -1;
    private int stepBackBy;

    private enum OptionsStep
    {
        None,
        OpenOptions,
        StepSpeed,
        RestoreSpeed,
        Back,
        Resume,
    }

    /// <summary>Visits of the pause menu and the options.</summary>
    public int OptionsVisits { get; private set; }

    private bool TryVisitOptions()
    {
        if (parts!.Options is not { } options)
        {
            return false;
        }

        switch (optionsStep)
        {
            case OptionsStep.None:
                var cycle = CycleSystem.Instance.currentCycle;
                if (cycle % OptionsVisitEvery != OptionsVisitCycle || cycle == lastOptionsCycle || journalStep != JournalStep.None
                    || ActionSystem.Instance.IsPerforming || options.PauseMenu.IsOpen)
                {
                    return false;
                }

                lastOptionsCycle = cycle;
                gesture.Tap(input!.PointerPosition, Key.Escape);
                idleFrames = 20;
                optionsStep = OptionsStep.OpenOptions;
                return true;
            case OptionsStep.OpenOptions:
                if (!options.PauseMenu.IsOpen)
                {
                    // Escape closed some other view instead (a notice): try again once play is calm.
                    lastOptionsCycle = -1;
                    optionsStep = OptionsStep.None;
                    return false;
                }

                OptionsVisits++;
                Press(options.OptionsButton, 20);
                optionsStep = OptionsStep.StepSpeed;
                return true;
            case OptionsStep.StepSpeed:
                StepSpeed(options);
                return true;
            case OptionsStep.RestoreSpeed:
                var speed = options.Options.animationSpeedChoice!;
                Press(stepBackBy < 0 ? speed.previousButton! : speed.nextButton!, 15);
                optionsStep = OptionsStep.Back;
                return true;
            case OptionsStep.Back:
                Press(options.BackButton, 20);
                optionsStep = OptionsStep.Resume;
                return true;
            default:
                if (options.PauseMenu.IsOpen)
                {
                    Press(options.ResumeButton, 20);
                }

                optionsStep = OptionsStep.None;
                return true;
        }
    }

    /// <summary>One step of the animation speed, on unless it is at the fastest; the next step takes it back.</summary>
    private void StepSpeed(OptionsParts options)
    {
        if (!options.Options.IsOpen)
        {
            // The press was lost: press Options again while the pause menu is up.
            if (options.PauseMenu.IsOpen)
            {
                Press(options.OptionsButton, 20);
            }
            else
            {
                optionsStep = OptionsStep.Resume;
            }

            return;
        }

        var speed = options.Options.animationSpeedChoice!;
        var forward = speed.Index < speed.Count - 1;
        stepBackBy = forward ? -1 : 1;
        Press(forward ? speed.nextButton! : speed.previousButton!, 15);
        optionsStep = OptionsStep.RestoreSpeed;
    }
}
