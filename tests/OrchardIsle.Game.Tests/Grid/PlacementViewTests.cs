/*
 * Checks the interface side of placing: which views PlacementView closes and brings back, and how
 * PlacementActionPanel plays its animations. Both tests run on a ViewScene and advance time with
 * RunFor, since opening and closing take time to settle. AddView supplies extra views that begin
 * closed on the same canvas.
 */
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class PlacementViewTests
{
    [Fact]
    public void Opening_closes_every_view_but_the_hud_the_caller_and_itself_and_closing_brings_the_hand_back()
    {
        using var scene = new ViewScene();
        var caller = AddView<RecordingView>(scene, "Caller");
        var other = AddView<RecordingView>(scene, "Other");
        var placement = AddView<PlacementView>(scene, "Placement");
        // The views join the list by hand so that opening the placement view can find them and
        // close those it should.
        scene.Views.viewList.AddRange([caller, other, placement]);
        // Closes the start view and lets it finish, so that the later checks begin from a settled
        // scene.
        scene.Start.Close();
        scene.Host.RunFor(1);
        caller.Open(false);
        other.Open(false);

        placement.OpenFor(caller);
        scene.Host.RunFor(1);

        Assert.True(placement.IsOpen);
        Assert.True(caller.IsOpen);
        Assert.False(other.IsOpen);
        Assert.True(scene.Hud.IsOpen);
        Assert.False(scene.HandView.IsOpen);
        Assert.Equal(GameState.PlacementState, GameManager.Instance.CurrentState);

        placement.Close();
        scene.Host.RunFor(1);

        Assert.False(placement.IsOpen);
        Assert.True(caller.IsOpen);
        Assert.True(scene.HandView.IsOpen);
        // The game state follows the view: it leaves PlacementState only when the view closes.
        Assert.Equal(GameState.None, GameManager.Instance.CurrentState);
    }

    [Fact]
    public void The_action_panel_plays_each_move_once_and_is_switched_off_once_it_has_gone()
    {
        using var scene = new ViewScene();
        // Built inactive so that the animator is assigned before Show switches the panel on.
        var panelObject = scene.Host.Scene.CreateObject("Action Panel", scene.Hands.Canvas.Transform, active: false);
        panelObject.AddComponent<RectTransform>();
        var animation = panelObject.AddComponent<UIAnimation>();
        var panel = panelObject.AddComponent<PlacementActionPanel>();
        panel.animator = animation;

        panel.Show();
        scene.Host.RunFor(0.1);
        // A second call 0.1 seconds into the intro must leave it running, neither restarting it
        // nor jumping to the end.
        panel.Show();
        Assert.True(panelObject.ActiveSelf);
        Assert.Equal(UIAnimationState.IntroPlaying, animation.State);
        scene.Host.RunFor(1);
        Assert.Equal(UIAnimationState.Shown, animation.State);

        panel.Hide();
        scene.Host.RunFor(0.05);
        panel.Hide();
        // The object has to stay active while the closing animation plays; switching it off at
        // once would cut the animation short.
        Assert.True(panelObject.ActiveSelf);
        scene.Host.RunFor(1);

        Assert.Equal(UIAnimationState.Hidden, animation.State);
        Assert.False(panelObject.ActiveSelf);
    }

    /// <summary>
    /// The root stays inactive until its rectangle, canvas and view are all in place, so the view
    /// does not start up half built. The canvas begins disabled, which leaves the view closed.
    /// </summary>
    private static T AddView<T>(ViewScene scene, string name)
        where T : Game.UI.Views.UIView, new()
    {
        var root = scene.Host.Scene.CreateObject(name, scene.Hands.Canvas.Transform, active: false);
        root.AddComponent<RectTransform>().StretchToParent();
        root.AddComponent<Canvas>().Enabled = false;
        var view = root.AddComponent<T>();
        root.SetActive(true);
        return view;
    }
}
