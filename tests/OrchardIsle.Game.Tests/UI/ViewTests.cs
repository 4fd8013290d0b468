/*
 * Covers the life of a view, the view manager and the halftone screen transition, each on a
 * ViewScene of its own. AddView supplies a RecordingView whose Hooks list shows which lifecycle
 * steps ran and in what order. The later tests follow whole sequences, such as a transition
 * covering and uncovering the screen or a click on start that ends in a dealt hand. Progress
 * depends on simulated time, so the amounts passed to RunFor decide which phase an assertion sees.
 */
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class ViewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpeningAnOpenViewOrClosingAClosedOneRunsNoHooks(bool animated)
    {
        using var scene = new ViewScene();
        var view = AddView(scene, animated);

        // Close is tried before the first opening, again directly after a real Close, which for
        // the animated view falls within its outro, and once more after everything has ended. None
        // of these extra calls may add a hook; only the animated view records Outro.
        view.Close();
        view.Open(true);
        view.Open(true);
        Assert.True(view.IsOpen);
        view.Close();
        view.Close();
        scene.Host.RunFor(1);
        view.Close();

        Assert.False(view.IsOpen);
        string[] expected = animated ? ["Init", "Open", "Close", "Outro"] : ["Init", "Open", "Close"];
        Assert.Equal(expected, view.Hooks);
    }

    [Fact]
    public void OpeningDuringTheOutroDoesNothingAndTheViewEndsClosed()
    {
        using var scene = new ViewScene();
        var view = AddView(scene, animated: true);
        view.Open(true);
        scene.Host.RunFor(1);

        view.Close();
        scene.Host.RunFrame();
        // During the outro the view still counts as open but no longer takes pointer input.
        // Opening it now neither cancels the close nor adds a hook, so a caller has to wait until
        // IsOpen is false before opening it again.
        Assert.True(view.IsOpen);
        Assert.False(view.canvas!.ReceivesPointer);
        view.Open(true);
        scene.Host.RunFor(1);

        Assert.False(view.IsOpen);
        Assert.Equal(["Init", "Open", "Close", "Outro"], view.Hooks);
    }

    [Fact]
    public void HideAllViewClosesEveryListedViewButTheHud()
    {
        using var scene = new ViewScene();
        var panel = AddView(scene, animated: false);
        var late = AddView(scene, animated: false);
        scene.Views.viewList.Clear();
        // The list is replaced with known content, and late is left out on purpose: it must stay
        // open, which shows that HideAllView goes by viewList. HandView closes although ViewScene
        // assigns it to hudView, so that field does not spare a view; the HUDView in the list is
        // what stays open.
        scene.Views.viewList.AddRange([scene.Hud, scene.HandView, scene.Start, panel]);
        panel.Open(false);
        late.Open(false);

        scene.Views.HideAllView();
        scene.Host.RunFor(1);

        Assert.True(scene.Hud.IsOpen);
        Assert.False(scene.HandView.IsOpen);
        Assert.False(scene.Start.IsOpen);
        Assert.False(panel.IsOpen);
        Assert.True(late.IsOpen);
    }

    [Fact]
    public void TheManagerListsTheActiveViewsAndOpensTheStartView()
    {
        using var scene = new ViewScene();

        Assert.Same(scene.Views, ViewManager.Instance);
        // The list is already filled because ViewScene runs one frame after creating the manager.
        Assert.Contains(scene.Hud, scene.Views.viewList);
        Assert.Contains(scene.Start, scene.Views.viewList);
        Assert.True(scene.Start.IsOpen);
    }

    [Fact]
    public void ASecondTransitionCompletesTheFirstAndRunsItsAction()
    {
        using var scene = new ViewScene();
        var transition = scene.Transition;
        var mask = transition.halftoneMask!;
        var firstRan = 0;
        var secondRan = 0;
        var coveredWhenRun = false;

        transition.PlayTransitionSequence(() => firstRan++);
        scene.Host.RunFor(transition.fadeDuration * 0.5);
        Assert.True(mask.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, firstRan);

        // The second call comes halfway through the first fade and must run the first action
        // before it returns, which is checked without running another frame. The second action
        // then has to wait until the mask covers the screen completely, so whatever it changes
        // happens out of sight.
        transition.PlayTransitionSequence(() =>
        {
            secondRan++;
            coveredWhenRun = !mask.Invert && mask.Fade == ScreenTransitionController.FadeFull;
        });
        Assert.Equal(1, firstRan);
        // The extra 0.05 s carries the run past the end of the fade, so the result does not hang
        // on the exact last frame.
        scene.Host.RunFor(transition.fadeDuration + 0.05);
        Assert.Equal(1, secondRan);
        Assert.True(coveredWhenRun);

        scene.Host.RunFor(transition.fadeDuration + 0.05);
        Assert.Equal(1, firstRan);
        Assert.False(mask.SceneObject.ActiveInHierarchy);
        Assert.True(mask.Invert);
        Assert.True(mask.IsClear);
    }

    [Fact]
    public void GoingToTheMarketCoversAndUncoversTheScreen()
    {
        using var scene = new ViewScene();

        scene.Views.GoToMarket();
        scene.Host.RunFor(scene.Transition.fadeDuration * 0.5);
        Assert.True(scene.Transition.IsPlaying);
        Assert.False(scene.Transition.halftoneMask!.IsClear);
        // The first run stopped halfway through covering. Two more fade lengths and a margin take
        // it past the end of both covering and uncovering.
        scene.Host.RunFor((scene.Transition.fadeDuration * 2) + 0.1);

        Assert.False(scene.Transition.IsPlaying);
        Assert.False(scene.Transition.halftoneMask.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheMaskDrawsWithItsOwnMaterial()
    {
        using var scene = new ViewScene();
        var transition = scene.Transition;

        Assert.NotSame(transition.halftoneBaseMaterial, transition.halftoneMask!.Material);
        // Fading the mask must leave the base material at 0. If the mask drew with the base
        // material itself, each fade would change that as well.
        transition.SetFade(40f);
        Assert.Equal(0f, transition.halftoneBaseMaterial!.GetFloat(HalftoneParameters.Fade));
        Assert.Equal(40f, transition.halftoneMask.Fade);
    }

    [Fact]
    public void ClickingStartClosesTheStartViewAndDealsTheFirstHand()
    {
        using var scene = new ViewScene();
        var performed = 0;
        // Cycle 0 adds 1 and any other cycle adds 100, so a total of 1 proves a single end of
        // cycle, and that it was the first. The second click on the button must therefore have no
        // effect.
        void Count(EndCycleGA action) => performed += action.cycle == 0 ? 1 : 100;
        ActionSystem.SubscribeReaction<EndCycleGA>(Count, ReactionTiming.Pre);
        scene.Host.RunFor(1);
        var button = scene.Start.SceneObject.GetComponentInChildren<CustomUIButton>()!;

        scene.Click(button.SceneObject.GetComponent<RectTransform>()!);
        scene.Click(button.SceneObject.GetComponent<RectTransform>()!);
        // IsPerforming can also be false before the action begins, so the wait asks for cards in
        // the hand as well.
        Assert.True(scene.Host.RunUntil(() => !scene.Hands.Cards.Game.ActionSystem.IsPerforming && scene.Hands.UserData.CurrentHand.Count > 0));
        scene.Host.RunFor(1);
        ActionSystem.UnsubscribeReaction<EndCycleGA>(Count, ReactionTiming.Pre);

        Assert.Equal(1, performed);
        Assert.False(scene.Start.IsOpen);
        Assert.Equal(scene.Hands.UserData.DeliveryVolume, scene.Hands.UserData.CurrentHand.Count);
        Assert.Equal(1, scene.Hands.Cards.Game.CycleSystem.currentCycle);
    }

    private static RecordingView AddView(ViewScene scene, bool animated)
    {
        // The object is created inactive and activated last, so the disabled canvas and the
        // optional UIAnimation are in place when the view becomes active. The UIAnimation is all
        // that sets an animated view apart here.
        var root = scene.Host.Scene.CreateObject("Recording View", scene.Hands.Canvas.Transform, active: false);
        root.AddComponent<RectTransform>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        canvas.Enabled = false;
        if (animated)
        {
            root.AddComponent<UIAnimation>();
        }

        var view = root.AddComponent<RecordingView>();
        root.SetActive(true);
        return view;
    }
}
