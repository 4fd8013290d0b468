/*
 * Checks how simulated pointer, button, key, text and scroll input becomes the per-frame input
 * state a scene reads. A test queues actions on host.Input, advances with RunFrame, and then
 * asserts on host.Scene.Input, so the order of queueing, frame and assertion matters. Presses,
 * releases, typed text, scroll and pointer delta last for one frame, while held state and pointer
 * position carry over. Each test builds and disposes its own HeadlessHost, so no input state
 * passes from one test to another.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Hosting;

public sealed class SimulatedInputTests
{
    [Theory]
    [InlineData(PointerButton.Primary)]
    [InlineData(PointerButton.Secondary)]
    [InlineData(PointerButton.Middle)]
    public void A_held_button_is_pressed_for_one_frame_down_while_held_and_released_for_one_frame(PointerButton button)
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;

        host.Input.Press(button);
        host.RunFrame();
        Assert.True(input.WasButtonPressed(button));
        Assert.True(input.IsButtonDown(button));

        // The second frame has no new input, which separates the edge from the state: the press
        // has expired while the button still counts as down.
        host.RunFrame();
        Assert.False(input.WasButtonPressed(button));
        Assert.True(input.IsButtonDown(button));

        host.Input.Release(button);
        host.RunFrame();
        Assert.True(input.WasButtonReleased(button));
        Assert.False(input.IsButtonDown(button));

        host.RunFrame();
        Assert.False(input.WasButtonReleased(button));
    }

    /// <summary>
    /// Both edges must survive although the button is already up when the frame starts. Code that
    /// compared only the held state of two frames would see no change and lose the click.
    /// </summary>
    [Fact]
    public void A_press_and_release_before_the_same_frame_both_count()
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;

        // Press and Release without an argument act on the primary button, as the assertions below
        // rely on.
        host.Input.Press();
        host.Input.Release();
        host.RunFrame();

        Assert.True(input.WasButtonPressed(PointerButton.Primary));
        Assert.True(input.WasButtonReleased(PointerButton.Primary));
        Assert.False(input.IsButtonDown(PointerButton.Primary));

        host.RunFrame();
        Assert.False(input.WasButtonPressed(PointerButton.Primary));
        Assert.False(input.WasButtonReleased(PointerButton.Primary));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.A)]
    [InlineData(Key.Y)]
    [InlineData(Key.Z)]
    public void Keys_are_pressed_held_released_and_tapped_like_buttons(Key key)
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;

        host.Input.PressKey(key);
        host.RunFrame();
        Assert.True(input.WasKeyPressed(key));
        Assert.True(input.IsKeyDown(key));
        host.RunFrame();
        Assert.False(input.WasKeyPressed(key));
        Assert.True(input.IsKeyDown(key));
        host.Input.ReleaseKey(key);
        host.RunFrame();
        Assert.True(input.WasKeyReleased(key));
        Assert.False(input.IsKeyDown(key));

        // A tap puts the press and the release into the same frame, so the key reports both edges
        // without ever reading as down.
        host.Input.TapKey(key);
        host.RunFrame();
        Assert.True(input.WasKeyPressed(key));
        Assert.True(input.WasKeyReleased(key));
        Assert.False(input.IsKeyDown(key));
        Assert.False(input.IsKeyDown(Key.None));
        host.RunFrame();
        Assert.False(input.WasKeyPressed(key));
    }

    [Fact]
    public void Typed_text_arrives_in_order_for_one_frame_and_overflow_is_dropped()
    {
        using var host = new HeadlessHost();
        // Three places are left for "a_-", so the first two calls fill the buffer exactly and the
        // third finds no room at all.
        var typed = new string('x', TypedText.Capacity - 3);

        host.Input.Type("a_-");
        host.Input.Type(typed);
        host.Input.Type("dropped");
        host.RunFrame();
        Assert.Equal("a_-" + typed, Read(host.Scene.Input.Typed));

        host.RunFrame();
        Assert.Equal(0, host.Scene.Input.Typed.Count);
        // The index is checked against the current Count, not the capacity, so position 0 throws
        // although it held a character one frame earlier.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scene.Input.Typed[0]);
    }

    [Fact]
    public void Scroll_adds_up_before_a_frame_and_is_used_up_by_it()
    {
        using var host = new HeadlessHost();

        // Two scrolls before one frame are summed, 1 + 2 = 3, rather than the last one winning.
        host.Input.Scroll(new Vector2(0f, 1f));
        host.Input.Scroll(new Vector2(0f, 2f));
        host.RunFrame();
        Assert.Equal(new Vector2(0f, 3f), host.Scene.Input.Scroll);

        host.RunFrame();
        Assert.Equal(Vector2.Zero, host.Scene.Input.Scroll);
    }

    [Fact]
    public void The_pointer_delta_is_the_movement_since_the_previous_frame()
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;

        host.Input.MovePointer(200f, 150f);
        host.RunFrame();
        Assert.Equal(new Vector2(200f, 150f), input.PointerPosition);
        // The first frame has no earlier position to compare with, so the jump to (200, 150) gives
        // no delta. The next move gives 210 - 200 = 10 and 140 - 150 = -10.
        Assert.Equal(Vector2.Zero, input.PointerDelta);

        host.Input.MovePointer(210f, 140f);
        host.RunFrame();
        Assert.Equal(new Vector2(10f, -10f), input.PointerDelta);

        host.RunFrame();
        Assert.Equal(Vector2.Zero, input.PointerDelta);
    }

    [Fact]
    public void The_pointer_can_leave_the_window_and_come_back()
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;
        host.RunFrame();
        Assert.True(input.IsPointerInside);

        host.Input.LeaveWindow();
        host.RunFrame();
        Assert.False(input.IsPointerInside);

        // Moving the pointer is enough to bring it back inside; no separate call for entering the
        // window is needed.
        host.Input.MovePointer(5f, 5f);
        host.RunFrame();
        Assert.True(input.IsPointerInside);
    }

    [Fact]
    public void Minus_is_read_like_any_key_past_the_letters()
    {
        using var host = new HeadlessHost();

        host.Input.TapKey(Key.Minus);
        host.RunFrame();

        Assert.True(host.Scene.Input.WasKeyPressed(Key.Minus));
        Assert.False(host.Scene.Input.WasKeyPressed(Key.Z));
        // Minus has a higher numeric value than Z, so whatever stores key state by value must
        // reach beyond the letters and must not fold Minus onto one of them.
        Assert.True(Key.Minus > Key.Z);
    }

    [Fact]
    public void A_click_presses_at_the_pointer_in_one_frame_and_releases_in_the_next()
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;
        var pressedAt = Vector2.Zero;
        var watcher = host.Scene.CreateObject("Watcher").AddComponent<HookRecorder>();
        // Click runs the press frame and the release frame itself, so the press edge is gone when
        // it returns. The position therefore has to be captured from an update hook during the
        // first of those frames.
        watcher.InUpdate = () =>
        {
            if (input.WasButtonPressed(PointerButton.Primary))
            {
                pressedAt = input.PointerPosition;
            }
        };

        host.Click(new Vector2(64f, 32f));

        Assert.Equal(new Vector2(64f, 32f), pressedAt);
        Assert.True(input.WasButtonReleased(PointerButton.Primary));
        Assert.False(input.IsButtonDown(PointerButton.Primary));
    }

    /// <summary>
    /// Copies the typed characters into a string in index order, so that a test can compare content
    /// and order in one assertion.
    /// </summary>
    private static string Read(in TypedText typed)
    {
        var characters = new char[typed.Count];
        for (var i = 0; i < typed.Count; i++)
        {
            characters[i] = typed[i];
        }

        return new string(characters);
    }
}
