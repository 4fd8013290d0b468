/*
 * Plays intros and outros of UIAnimation on a panel in a headless UI scene and checks the state,
 * the end events and how the panel is left. Each test makes a UITestScene, gets its panel from the
 * Panel helper, which gives intro and outro the same preset, and then starts a play method and
 * steps the host's frames. Both end events write to one shared list, so comparing the whole list
 * shows a missing, doubled or misordered report.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

public class UIAnimationTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty for each preset.
    /// </summary>
    private readonly List<string> finished = [];

    private UIAnimation Panel(UITestScene ui, UIAnimationPreset preset)
    {
        var panel = ui.Image("Panel", Vector2.Zero, new Vector2(400f, 300f));
        var animation = panel.SceneObject.AddComponent<UIAnimation>();
        animation.Intro = preset;
        animation.Outro = preset;
        animation.IntroFinished += () => finished.Add("intro");
        animation.OutroFinished += () => finished.Add("outro");
        return animation;
    }

    [Theory]
    [InlineData(UIAnimationPreset.ScalePop)]
    [InlineData(UIAnimationPreset.Fade)]
    [InlineData(UIAnimationPreset.SlideFromLeft)]
    [InlineData(UIAnimationPreset.SlideFromBottom)]
    public void Intro_and_outro_report_their_end_once_and_leave_the_panel_shown_or_hidden(UIAnimationPreset preset)
    {
        using var ui = new UITestScene();
        var animation = Panel(ui, preset);
        Assert.Equal(UIAnimationState.Idle, animation.State);

        animation.PlayIntro();
        ui.Host.RunFrame();
        Assert.Equal(UIAnimationState.IntroPlaying, animation.State);
        Assert.Empty(finished);
        // The default intro has to fit into this time plus the frame already run, or the state
        // would still be IntroPlaying.
        ui.Host.RunFor(0.4);
        Assert.Equal(UIAnimationState.Shown, animation.State);
        Assert.Equal(["intro"], finished);
        Assert.Equal(Vector3.One, animation.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, animation.Transform.LocalPosition);

        animation.PlayOutro();
        ui.Host.RunFor(0.3);
        Assert.Equal(UIAnimationState.Hidden, animation.State);
        Assert.Equal(["intro", "outro"], finished);
        // A preset may hide the panel by zero scale, by a group alpha of 0, or by moving it so
        // that less than its full 400 by 300 lies on the canvas.
        var hidden = animation.Transform.LocalScale == Vector3.Zero
            || animation.SceneObject.GetComponent<CanvasGroup>() is { Alpha: 0f }
            || !ui.Canvas.RectTransform.Rect.Intersect(animation.SceneObject.GetComponent<RectTransform>()!.ScreenBounds()).Size.Equals(new Vector2(400f, 300f));
        Assert.True(hidden);
    }

    [Fact]
    public void An_outro_during_the_intro_cuts_it_short_without_reporting_it()
    {
        using var ui = new UITestScene();
        var animation = Panel(ui, UIAnimationPreset.ScalePop);

        animation.PlayIntro();
        // Three frames leave the intro unfinished, so its event must stay out of the list even
        // after the outro has ended.
        ui.Host.RunFrames(3);
        animation.PlayOutro();
        ui.Host.RunFor(0.5);

        Assert.Equal(["outro"], finished);
        Assert.Equal(Vector3.Zero, animation.Transform.LocalScale);
    }

    [Fact]
    public void A_preset_of_none_finishes_at_once()
    {
        using var ui = new UITestScene();
        var animation = Panel(ui, UIAnimationPreset.None);

        // No frame runs between this call and the checks: state and event must both be settled
        // inside PlayOutro.
        animation.PlayOutro();

        Assert.Equal(UIAnimationState.Hidden, animation.State);
        Assert.Equal(["outro"], finished);
    }

    [Fact]
    public void Intro_runs_on_real_time_when_the_game_is_paused()
    {
        using var ui = new UITestScene();
        var animation = Panel(ui, UIAnimationPreset.Fade);
        // At scale 0 the scaled clock stands still, so reaching Shown proves that the fade reads
        // unscaled time.
        ui.Scene.Time.TimeScale = 0f;

        animation.PlayIntro();
        ui.Host.RunFor(0.4);

        Assert.Equal(UIAnimationState.Shown, animation.State);
    }
}
