/*
 * Checks the HUD's click and hold buttons by moving, pressing and releasing a simulated pointer
 * over them in a view scene. Each test builds its button through Button or Hold, or builds the
 * end-cycle button after StartPlay; in every case the start screen is closed first, so the HUD can
 * take the pointer. Button and Hold hand back a one-element array that their event handler counts
 * into, which lets a test read the count after later frames. Timed waits between input steps give
 * the scale and fill animations room to run.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Buttons;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// Hover and press are checked apart: the highlight still appears, while 0.2 seconds of
    /// pressing leaves the scale at one. In the enabled test below, the same wait is enough for the
    /// full dip.
    /// </summary>
    [Fact]
    public void ANonInteractableButtonHighlightsButNeitherDipsNorClicks()
    {
        using var scene = new ViewScene();
        var button = Button(scene, out var clicks);
        button.interactable = false;
        var rect = button.SceneObject.GetComponent<RectTransform>()!;

        scene.Host.Input.MovePointer(ViewScene.CentreOf(rect));
        scene.Host.RunFrame();
        Assert.True(button.highlight!.ActiveSelf);
        scene.Host.Input.Press();
        scene.Host.RunFor(0.2);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        scene.Host.Input.Release();
        scene.Host.RunFrame();

        Assert.Equal(0, clicks[0]);
        Assert.Same(button.disableSprite, button.image!.Sprite);
    }

    /// <summary>
    /// The exact comparisons need both the dip and the return to finish within their 0.2 second
    /// waits.
    /// </summary>
    [Fact]
    public void APressDipsTheButtonAndAClickRaisesItsEvent()
    {
        using var scene = new ViewScene();
        var button = Button(scene, out var clicks);
        var rect = button.SceneObject.GetComponent<RectTransform>()!;

        scene.Host.Input.MovePointer(ViewScene.CentreOf(rect));
        scene.Host.RunFrame();
        scene.Host.Input.Press();
        scene.Host.RunFor(0.2);
        Assert.Equal(button.onPointerDownScale, button.Transform.LocalScale);
        scene.Host.Input.Release();
        scene.Host.RunFor(0.2);

        Assert.Equal(1, clicks[0]);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// The second click is swallowed, so the count stays at 1. The test never sets interactable
    /// itself: switching the object off and on is what arms the button again, and the third click
    /// brings the count to 2.
    /// </summary>
    [Fact]
    public void AOneTimeButtonStaysDisabledUntilEnabledAgain()
    {
        using var scene = new ViewScene();
        var button = Button(scene, out var clicks);
        button.oneTimeClick = true;
        var rect = button.SceneObject.GetComponent<RectTransform>()!;

        scene.Click(rect);
        scene.Click(rect);
        Assert.Equal(1, clicks[0]);
        Assert.False(button.interactable);

        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        scene.Click(rect);

        Assert.Equal(2, clicks[0]);
    }

    /// <summary>
    /// The second click comes before the first one's actions are waited for. Cycle 2 is one step
    /// past the opening cycle, so a second accepted click would show as a higher number.
    /// </summary>
    [Fact]
    public void TheEndCycleButtonClickedTwiceQuicklyEndsOneCycle()
    {
        using var scene = new ViewScene();
        StartPlay(scene);
        var button = ButtonRig.BuildEndCycleButton(scene.Hud.SceneObject.GetComponent<RectTransform>()!, scene.Texts);
        scene.Host.RunFrame();
        var rect = button.SceneObject.GetComponent<RectTransform>()!;

        scene.Click(rect);
        scene.Click(rect);
        Assert.True(scene.Host.RunUntil(() => !scene.Hands.Cards.Game.ActionSystem.IsPerforming));

        Assert.Equal(2, scene.Hands.Cards.Game.CycleSystem.currentCycle);
    }

    /// <summary>
    /// The two times lie on either side of the hold's duration: 0.2 seconds is too short, 1.5 is
    /// long enough. The count of exactly 1 also shows that holding on past the duration does not
    /// fire again, and the reset is expected in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(1.5, true)]
    public void AHoldFiresOnceOnlyWhenHeldPastItsDurationAndResetsOnRelease(double heldSeconds, bool fires)
    {
        using var scene = new ViewScene();
        var hold = Hold(scene, out var fired);
        var rect = hold.SceneObject.GetComponent<RectTransform>()!;

        scene.Host.Input.MovePointer(ViewScene.CentreOf(rect));
        scene.Host.RunFrame();
        scene.Host.Input.Press();
        scene.Host.RunFor(heldSeconds);
        scene.Host.Input.Release();
        scene.Host.RunFor(1);

        Assert.Equal(fires ? 1 : 0, fired[0]);
        Assert.Equal(0f, hold.fill!.FillAmount);
        Assert.False(hold.fill.SceneObject.ActiveSelf);
        Assert.False(hold.isClicking);
    }

    /// <summary>
    /// The fill is read before the release to prove the hold had really begun; otherwise the zeros
    /// at the end would also pass for a button that never noticed the press.
    /// </summary>
    [Fact]
    public void AHoldReleasedEarlyResetsAndFiresNothing()
    {
        using var scene = new ViewScene();
        var hold = Hold(scene, out var fired);
        var rect = hold.SceneObject.GetComponent<RectTransform>()!;

        scene.Host.Input.MovePointer(ViewScene.CentreOf(rect));
        scene.Host.RunFrame();
        scene.Host.Input.Press();
        scene.Host.RunFor(0.2);
        Assert.InRange(hold.fill!.FillAmount, 0.3f, 0.99f);
        scene.Host.Input.Release();
        scene.Host.RunFor(1);

        Assert.Equal(0, fired[0]);
        Assert.Equal(0f, hold.fill.FillAmount);
        Assert.Equal(0f, hold.timer);
    }

    /// <summary>Closes the start screen (dealing the first hand) so the HUD takes the pointer.</summary>
    private static void StartPlay(ViewScene scene)
    {
        scene.Start.Close();
        Assert.True(scene.Host.RunUntil(() => !scene.Hands.Cards.Game.ActionSystem.IsPerforming && !scene.Start.IsOpen));
    }

    private static CustomUIButton Button(ViewScene scene, out int[] clicks)
    {
        StartPlay(scene);
        var button = ButtonRig.BuildButton("Test Button", scene.Hud.Transform, "Go", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        // A lambda cannot capture an out parameter, so the handler counts into a local array that
        // the caller then shares.
        var count = new int[1];
        button.onClick += () => count[0]++;
        clicks = count;
        scene.Host.RunFrame();
        return button;
    }

    private static HoldUIButton Hold(ViewScene scene, out int[] fired)
    {
        StartPlay(scene);
        // The root stays inactive until its image, fill and button are wired, so the hold button
        // does not become active with its fill still unset.
        var root = scene.Host.Scene.CreateObject("Hold", scene.Hud.Transform, active: false);
        root.Layer = scene.Hud.SceneObject.Layer;
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 200f);
        root.AddComponent<Image>();
        var fillObject = scene.Host.Scene.CreateObject("Fill", root.Transform, active: false);
        fillObject.AddComponent<RectTransform>().StretchToParent();
        var fill = fillObject.AddComponent<Image>();
        fill.FillMethod = FillMethod.Radial360;
        // The fill covers the whole button; without this it could take the pointer in place of the
        // root's image.
        fill.RaycastTarget = false;
        var hold = root.AddComponent<HoldUIButton>();
        hold.fill = fill;
        var count = new int[1];
        hold.onClicked += () => count[0]++;
        fired = count;
        root.SetActive(true);
        scene.Host.RunFrame();
        return hold;
    }
}
