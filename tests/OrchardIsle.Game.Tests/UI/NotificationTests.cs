/*
 * Tests two things on a full view scene: the notice popup for a new technique, and the keys that
 * end a cycle. The popup is followed through one run, a restart in mid run, and its end. The key
 * test shows that the same key is ignored while the start screen is open and works once it has
 * closed.
 */
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Buttons;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class NotificationTests
{
    [Fact]
    public void ALevelUpShowsTheNewTechniqueNoticeAndASecondStartsItOver()
    {
        using var scene = new ViewScene();
        var popup = NotificationRig.BuildNotificationPopup(scene.Hands.Canvas.RectTransform);
        scene.Host.RunFrame();
        var text = popup.text!.SceneObject.GetComponent<TextElement>()!;

        NotificationManager.Instance.ShowNotification();
        scene.Host.RunFor(2.2);
        Assert.True(popup.popup!.SceneObject.ActiveSelf);
        Assert.True(text.SceneObject.ActiveSelf);
        Assert.Equal(NotificationManager.NewTechniqueText, text.Text);

        var first = popup.triggerPopupSequence!;
        // The second call must finish the running sequence and hide the text at once, as no frame
        // runs before these checks. Otherwise two sequences would drive the same popup.
        NotificationManager.Instance.ShowNotification();
        Assert.True(first.IsDone);
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.NotSame(first, popup.triggerPopupSequence);
        // Half a second into the new run the popup has its start size again, so the restart did
        // not carry on from the old size.
        scene.Host.RunFor(0.5);
        Assert.Equal(popup.startSizeDelta, popup.popup.Size);

        scene.Host.RunFor(4);
        Assert.False(popup.popup.SceneObject.ActiveSelf);
        Assert.False(text.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void EndCycleKeysWorkOnlyOnceTheStartScreenIsClosed(Key key)
    {
        using var scene = new ViewScene();
        scene.Host.Scene.CreateObject("Keys").AddComponent<Game.UI.KeyboardShortcuts>();
        var cycles = scene.Hands.Cards.Game.CycleSystem;

        scene.Host.Input.TapKey(key);
        scene.Host.RunFrame();
        Assert.Equal(1, cycles.currentCycle);

        scene.Host.Input.TapKey(Key.Escape);
        // Closing the start screen is not enough: the action system must be idle too before the
        // key is tried again. A false result from RunUntil fails the test here, not at the cycle
        // count.
        Assert.True(scene.Host.RunUntil(() => !scene.Start.IsOpen && !scene.Hands.Cards.Game.ActionSystem.IsPerforming));
        scene.Host.Input.TapKey(key);
        scene.Host.RunFrame();

        Assert.Equal(2, cycles.currentCycle);
    }
}
