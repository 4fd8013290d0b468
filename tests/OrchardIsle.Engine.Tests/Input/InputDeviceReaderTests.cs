/*
 * Checks how InputDeviceReader turns a polled device into frames of pressed, held and released
 * input. One call to Read stands for one frame: the reader compares the device's held state with
 * that of the previous read and also drains queues of key presses and typed characters. The nested
 * Device lets a test set the held state and the queues independently. xUnit creates a new instance
 * of the class for each test case, so the device and the reader's memory start fresh.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using Xunit;

namespace OrchardIsle.Engine.Tests.Input;

public sealed class InputDeviceReaderTests
{
    private readonly Device device = new();
    private readonly InputDeviceReader reader = new();

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    [InlineData(Key.F12)]
    public void A_key_tapped_between_two_frames_is_pressed_and_released_in_the_next(Key key)
    {
        // This read sets a baseline in which nothing is held.
        reader.Read(device);
        // The key is queued but never added to Held, as when it goes down and up between two
        // polls. Only the queue can reveal it.
        device.Queued.Enqueue(key);

        var frame = reader.Read(device);

        Assert.True(frame.KeysPressed.Contains(key));
        Assert.True(frame.KeysReleased.Contains(key));
        Assert.False(frame.KeysDown.Contains(key));
        var after = reader.Read(device);
        Assert.False(after.KeysPressed.Contains(key));
        Assert.False(after.KeysReleased.Contains(key));
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_between_two_frames_is_released_and_pressed()
    {
        // An ordinary press shows up both as held and in the queue, and the two together must give
        // a single press that is not repeated in the next frame.
        device.Held.Add(Key.Space);
        device.Queued.Enqueue(Key.Space);
        Assert.True(reader.Read(device).KeysPressed.Contains(Key.Space));
        Assert.False(reader.Read(device).KeysPressed.Contains(Key.Space));

        // The key is held before and after, so comparing states shows no change. The new queue
        // entry alone tells that it was let go and pressed again.
        device.Queued.Enqueue(Key.Space);
        var frame = reader.Read(device);

        Assert.True(frame.KeysReleased.Contains(Key.Space));
        Assert.True(frame.KeysPressed.Contains(Key.Space));
        Assert.True(frame.KeysDown.Contains(Key.Space));
    }

    [Fact]
    public void Held_states_give_their_edges_once_against_the_previous_frame()
    {
        device.Buttons.Add(PointerButton.Primary);
        device.Held.Add(Key.A);

        // The frames are asserted only after later reads, so a returned frame must keep its values
        // when the reader moves on.
        var pressed = reader.Read(device);
        var held = reader.Read(device);
        device.Buttons.Clear();
        device.Held.Clear();
        var released = reader.Read(device);

        Assert.True(pressed.ButtonsPressed != 0 && pressed.ButtonsDown != 0 && pressed.KeysPressed.Contains(Key.A));
        Assert.True(held.ButtonsPressed == 0 && held.ButtonsDown != 0 && !held.KeysPressed.Contains(Key.A) && held.KeysDown.Contains(Key.A));
        Assert.True(released.ButtonsReleased != 0 && released.ButtonsDown == 0 && released.KeysReleased.Contains(Key.A));
        Assert.Equal(0, reader.Read(device).ButtonsReleased);
    }

    [Fact]
    public void Typed_characters_come_in_order_and_those_past_the_basic_plane_are_skipped()
    {
        device.Typed.Enqueue('a');
        // This code point lies above 0xFFFF and does not fit into one char. It is skipped without
        // ending the read, so 'b' still arrives as the second character.
        device.Typed.Enqueue(0x1F34B);
        device.Typed.Enqueue('b');

        var frame = reader.Read(device);

        Assert.Equal(2, frame.Typed.Count);
        Assert.Equal(('a', 'b'), (frame.Typed[0], frame.Typed[1]));
        Assert.Equal(0, reader.Read(device).Typed.Count);
    }

    /// <summary>A device whose state and queues a test sets; the queues empty as they are read.</summary>
    private sealed class Device : IInputDevice
    {
        public HashSet<PointerButton> Buttons { get; } = [];

        public HashSet<Key> Held { get; } = [];

        public Queue<Key> Queued { get; } = new();

        public Queue<int> Typed { get; } = new();

        public Vector2 PointerPosition => new(10f, 20f);

        public bool IsPointerInside => true;

        public Vector2 Scroll => Vector2.Zero;

        public bool IsButtonDown(PointerButton button) => Buttons.Contains(button);

        public bool IsKeyDown(Key key) => Held.Contains(key);

        /// <summary>
        /// Key.None marks the empty queue and ends a reader's loop, just as 0 does for typed code
        /// points below.
        /// </summary>
        public Key NextQueuedKeyPress() => Queued.TryDequeue(out var key) ? key : Key.None;

        public int NextTypedCodepoint() => Typed.TryDequeue(out var codepoint) ? codepoint : 0;
    }
}
