using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// A pointer gesture laid out frame by frame: where the pointer is, whether the primary and the
/// secondary buttons are down and which key is tapped, for each coming frame. The bot writes one frame a frame.
/// </summary>
internal sealed class BotGesture
{
    private readonly Queue<Frame> frames = new();

    public bool IsDone => frames.Count == 0;

    public void Clear() => frames.Clear();

    /// <summary>The pointer rests at <paramref name="at"/> for <paramref name="count"/> frames.</summary>
    public void Hold(Vector2 at, bool down, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Enqueue(new Frame(at, down, null));
        }
    }

    /// <summary>The pointer travels from <paramref name="from"/> to <paramref name="to"/> in
    /// <paramref name="steps"/> even frames, the button as given.</summary>
    public void Move(Vector2 from, Vector2 to, bool down, int steps)
    {
        for (var i = 1; i <= steps; i++)
        {
            frames.Enqueue(new Frame(Vector2.Lerp(from, to, i / (float)steps), down, null));
        }
    }

    /// <summary>The pointer rests on <paramref name="card"/> for <paramref name="count"/> frames,
    /// following it while its slot glides along the hand, so a press meant for it finds it.</summary>
    public void HoldOn(Card card, bool down, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Enqueue(new Frame(card.ScreenPosition, down, null, Follow: card));
        }
    }

    /// <summary>The pointer rests at <paramref name="at"/> for <paramref name="count"/> frames with
    /// the secondary button down and the primary one up.</summary>
    public void HoldSecondary(Vector2 at, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Enqueue(new Frame(at, false, null, SecondaryDown: true));
        }
    }

    /// <summary>The pointer travels in <paramref name="steps"/> even frames with the secondary button down.</summary>
    public void MoveSecondary(Vector2 from, Vector2 to, int steps)
    {
        for (var i = 1; i <= steps; i++)
        {
            frames.Enqueue(new Frame(Vector2.Lerp(from, to, i / (float)steps), false, null, SecondaryDown: true));
        }
    }

    /// <summary>A key tapped at <paramref name="at"/>, the button up.</summary>
    public void Tap(Vector2 at, Key key) => frames.Enqueue(new Frame(at, false, key));

    public Frame Next() => frames.Dequeue();

    /// <summary>One frame of a gesture; with <paramref name="Follow"/> the pointer goes where that
    /// card is in the frame, rather than to <paramref name="Pointer"/>.</summary>
    internal readonly record struct Frame(Vector2 Pointer, bool Down, Key? Key, bool SecondaryDown = false, Card? Follow = null);
}
