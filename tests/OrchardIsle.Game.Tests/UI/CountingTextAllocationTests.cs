/*
 * Measures the bytes this thread allocates while the gold and level texts count up and are drawn,
 * and expects none. A first, smaller count runs beforehand, so that one-time allocations fall
 * outside the measurement; a second is then started and ten of its frames are measured.
 * Font.Default is shared static state, so the class swaps in the shipped font and puts the earlier
 * one back on disposal.
 */
using System;
using System.IO;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class CountingTextAllocationTests : IDisposable
{
    private static readonly Font ShippedFont = Font.Load(Path.Combine(RepositoryPaths.Content, "fonts"), "Quicksand");

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the font from before the
    /// swap.
    /// </summary>
    private readonly Font? previousFont = Font.Default;
    private readonly HudScene hud = new();
    private readonly DrawList drawList = new();

    public CountingTextAllocationTests() => Font.Default = ShippedFont;

    public void Dispose()
    {
        hud.Dispose();
        Font.Default = previousFont;
    }

    [Fact]
    public void Counting_texts_allocate_nothing_frame_by_frame_while_drawn()
    {
        hud.Build(canvas => HudRig.BuildGoldLeafCounter(canvas, HudScene.Look));
        hud.Build(canvas => HudRig.BuildLevelDisplay(canvas));
        Count(gold: 480f, xp: 15);

        Count(gold: 9370f, xp: 40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // DrawnFrames runs inside the measured span, so anything it allocated itself would fail
        // the test too.
        var counted = DrawnFrames(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(counted > 5, "The texts changed while measured.");
    }

    // Starts a count to new totals and runs its first frame, in which the count's tweens are made.
    private void Count(float gold, int xp)
    {
        hud.UserData.GoldLeaf = gold;
        hud.UserData.Xp = xp;
        DrawnFrames(1);
        // The count to 480 gets 40 more frames to run on; the one to 9370 stops after its first
        // frame, so it is still moving when measured.
        if (gold < 1000f)
        {
            DrawnFrames(40);
        }
    }

    // Runs frames with the canvas drawn; answers in how many of them the gold text changed.
    private int DrawnFrames(int frames)
    {
        var canvas = hud.Canvas.SceneObject.GetComponent<Canvas>()!;
        var text = hud.Canvas.SceneObject.GetComponentInChildren<ResourceTextBinder>()!.resourceText!;
        var changes = 0;
        for (var i = 0; i < frames; i++)
        {
            // Folding character count and scaled width into one float detects a change without
            // building a string.
            var shown = text.Layout().CharacterCount + (text.Layout().Width * 1000f);
            hud.Host.RunFrame();
            drawList.Clear();
            canvas.Draw(drawList, hud.Scene.Screen);
            changes += shown != text.Layout().CharacterCount + (text.Layout().Width * 1000f) ? 1 : 0;
        }

        return changes;
    }
}
