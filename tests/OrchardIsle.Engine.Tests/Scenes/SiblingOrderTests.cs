/*
 * Pins the order of siblings, both under a parent and among the scene's roots. Each reordering
 * case moves one of the cards A to D, reads the names back as one string and compares it with the
 * expected order. New and reparented objects must join at the end.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class SiblingOrderTests
{
    /// <summary>
    /// The index is the place the mover ends up in, counted without it: taking A out leaves B C D,
    /// and index 2 then gives B C A D. Indexes out of range are clamped, so 99 means last and -3
    /// means first.
    /// </summary>
    [Theory]
    [InlineData("C", "index 0", "C A B D")]
    [InlineData("A", "index 2", "B C A D")]
    [InlineData("B", "index 99", "A C D B")]
    [InlineData("D", "index -3", "D A B C")]
    [InlineData("C", "first", "C A B D")]
    [InlineData("A", "last", "B C D A")]
    [InlineData("D", "last", "A B C D")]
    public void Siblings_can_be_reordered_among_children_and_among_roots(string mover, string move, string expectedOrder)
    {
        foreach (var amongRoots in new[] { false, true })
        {
            using var host = new HeadlessHost();
            // With a null parent the cards become roots. No Hand is created in that pass, as it
            // would show up among the roots and spoil the expected order.
            var hand = amongRoots ? null : host.Scene.CreateObject("Hand").Transform;
            var cards = new Dictionary<string, Transform>();
            foreach (var name in new[] { "A", "B", "C", "D" })
            {
                cards[name] = host.Scene.CreateObject(name, hand).Transform;
            }

            var moving = cards[mover];
            switch (move)
            {
                case "first":
                    moving.SetAsFirstSibling();
                    break;
                case "last":
                    moving.SetAsLastSibling();
                    break;
                default:
                    moving.SetSiblingIndex(int.Parse(move["index ".Length..], System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }

            var siblings = amongRoots ? host.Scene.Roots : Children(hand!);
            Assert.Equal(expectedOrder, string.Join(' ', Names(siblings)));
            // Checks the cards that did not move as well, since a move shifts the indexes of those
            // around it.
            for (var i = 0; i < siblings.Count; i++)
            {
                Assert.Equal(i, siblings[i].GetSiblingIndex());
            }
        }
    }

    [Fact]
    public void A_new_or_reparented_object_becomes_the_last_sibling()
    {
        using var host = new HeadlessHost();
        var hand = host.Scene.CreateObject("Hand").Transform;
        var first = host.Scene.CreateObject("First", hand).Transform;
        var loose = host.Scene.CreateObject("Loose").Transform;

        var second = host.Scene.CreateObject("Second", hand).Transform;
        // Loose is older than Second but joins the hand after it, so it comes last: the time of
        // joining decides, not the time of creation.
        loose.SetParent(hand);

        Assert.Equal(new[] { first, second, loose }, Children(hand));
        Assert.Equal(new[] { hand }, host.Scene.Roots);
    }

    /// <summary>
    /// Copies the children in sibling order into a new list, which does not follow later moves.
    /// </summary>
    private static List<Transform> Children(Transform parent)
    {
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            children.Add(parent.GetChild(i));
        }

        return children;
    }

    /// <summary>
    /// Runs lazily, so the names are read only while string.Join walks the sequence.
    /// </summary>
    private static IEnumerable<string> Names(IReadOnlyList<Transform> transforms)
    {
        foreach (var transform in transforms)
        {
            yield return transform.SceneObject.Name;
        }
    }
}
