/*
 * Runs four small scene behaviours on a headless host, each on an object of its own, with no game
 * scene around them. The tests set the public fields, let a known time pass and read the transform
 * or active state. The expected numbers follow from simple timing, such as a linear tween crossing
 * zero halfway.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.UI.Behaviours;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>The two-sided flip, the zoom-proof scale, the pulse and the sine bob.</summary>
public sealed class SmallBehaviourTests
{
    [Fact]
    public void A_card_scaled_from_one_to_minus_one_turns_over_once_as_it_crosses_zero()
    {
        using var host = new HeadlessHost();
        // Kept inactive until Front, Back and the flip handler are assigned, so the component is
        // fully set up when the card is activated.
        var card = host.Scene.CreateObject("Card", active: false);
        var front = host.Scene.CreateObject("Front", card.Transform);
        var back = host.Scene.CreateObject("Back", card.Transform);
        var sides = card.AddComponent<TwoSidedObject>();
        sides.Front = front;
        sides.Back = back;
        var flips = 0;
        sides.OnFlip += () => flips++;
        card.SetActive(true);
        host.RunFrame();
        Assert.True(front.ActiveSelf);
        Assert.False(back.ActiveSelf);

        // Linear from 1 to -1 over one second crosses zero at 0.5 seconds. At 0.4 the scale is
        // still about 0.2, so no flip yet; the next full second covers the crossing and the end.
        card.Transform.TweenLocalScale(new Vector3(-1f, 1f, 1f), 1f).SetEase(Ease.Linear);
        host.RunFor(0.4);
        Assert.Equal(0, flips);
        Assert.True(front.ActiveSelf);
        host.RunFor(1.0);

        Assert.Equal(1, flips);
        Assert.False(front.ActiveSelf);
        Assert.True(back.ActiveSelf);
        Assert.True(sides.BackVisible);
    }

    [Fact]
    public void With_the_camera_zoomed_out_to_twice_its_size_the_object_is_twice_its_scale()
    {
        using var host = new HeadlessHost();
        var camera = host.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 3f;
        var marker = host.Scene.CreateObject("Marker");
        marker.Transform.LocalScale = new Vector3(0.5f);
        marker.AddComponent<OrthographicScale>();
        // A frame at size 3 comes before the zoom, so 3 is the size at which the marker has its
        // own scale of 0.5. Size 6 is twice that, giving 1.
        host.RunFrame();

        camera.OrthographicSize = 6f;
        host.RunFrame();
        Assert.Equal(new Vector3(1f), marker.Transform.LocalScale);
    }

    [Fact]
    public void A_sine_move_of_frequency_one_bobs_once_every_four_seconds()
    {
        using var host = new HeadlessHost();
        var marker = host.Scene.CreateObject("Marker");
        marker.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        var bob = marker.AddComponent<SineMove>();
        bob.frequency = 1f;
        bob.magnitude = 0.5f;
        // One second is a quarter of the period: the height peaks at 3 + 0.5, reaches 3 - 0.5 at
        // three seconds and is back at 3 after four. X must not move.
        host.RunFor(1.0);
        Assert.Equal(3.5f, marker.Transform.LocalPosition.Y, 2);
        host.RunFor(2.0);
        Assert.Equal(2.5f, marker.Transform.LocalPosition.Y, 2);
        host.RunFor(1.0);
        Assert.Equal(3f, marker.Transform.LocalPosition.Y, 2);
        Assert.Equal(2f, marker.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_pulse_breathes_to_its_target_scale_and_back_until_paused()
    {
        using var host = new HeadlessHost();
        var dot = host.Scene.CreateObject("Dot");
        var pulse = dot.AddComponent<Pulse>();
        pulse.duration = 0.5f;
        pulse.targetScale = 2f;
        // The duration covers one direction, so 0.5 seconds reaches scale 2 and another 0.5
        // returns to 1.
        host.RunFor(0.5);
        Assert.Equal(2f, dot.Transform.LocalScale.X, 1);
        host.RunFor(0.5);
        Assert.Equal(1f, dot.Transform.LocalScale.X, 1);

        pulse.PauseTween(true);
        var held = dot.Transform.LocalScale;
        // Unpaused, 0.3 seconds would be more than half of the way to the target, so an unchanged
        // scale shows the tween is held.
        host.RunFor(0.3);
        Assert.Equal(held, dot.Transform.LocalScale);
    }
}
