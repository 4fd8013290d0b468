/*
 * Checks the timing of the crop manager's two jobs that run over several frames: the queue that
 * removes harvested crops and the sweep that grows crops at a cycle start. Tests subscribe to crop
 * events to note the time or frame of each step, then run the host until the work is done. They
 * also cover where the two overlap, what happens when a new cycle or planting arrives during a
 * sweep, and that frames of waiting allocate no memory.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Timing;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class CropManagerTests : IDisposable
{
    private const double Frame = 1d / 60d;
    private const double Tolerance = 1e-4;

    private readonly CropIslandScene island = new();

    public void Dispose() => island.Dispose();

    [Fact]
    public void Three_crops_harvested_in_one_frame_leave_a_tenth_of_a_second_apart_after_being_paid_at_once()
    {
        var crops = new[] { island.Plant(CardID.Lychee, 1, 1), island.Plant(CardID.Lychee, 3, 1), island.Plant(CardID.Lychee, 5, 1) };
        island.Host.RunFor(0.5);
        var removedAt = new List<double>();
        foreach (var crop in crops)
        {
            crop.OnObjectRemovedEvent += _ => removedAt.Add(island.Host.Scene.Time.Time);
        }

        foreach (var crop in crops)
        {
            crop.AddToHarvestQueue();
        }

        // Three Lychees at 10 gold leaf each, paid before a single frame has run.
        Assert.Equal(30f, island.UserData.GoldLeaf);
        Assert.Empty(removedAt);
        island.Host.RunFor(0.5);

        Assert.Equal(3, removedAt.Count);
        for (var i = 1; i < removedAt.Count; i++)
        {
            // A removal can only fall on a frame, so the gap may exceed the interval by up to one
            // frame, but not fall short of it.
            Assert.InRange(removedAt[i] - removedAt[i - 1], CropManager.HARVEST_INTERVAL - Tolerance, CropManager.HARVEST_INTERVAL + Frame + Tolerance);
        }

        Assert.Empty(island.Crops.cropList);
        Assert.Empty(island.Crops.chains);
        Assert.All(crops, crop => Assert.Equal(CardID.Lychee, crop.rootTile!.lastCard));
        Assert.All(crops, crop => Assert.False(crop.rootTile!.HasObject));
    }

    /// <summary>
    /// At 60 frames a second, 0.1 seconds is 6 frames. Speed 1.5 makes each frame count for 0.025
    /// seconds, giving 4, and speed 2 gives 3. The long played times check that rounding in a large
    /// clock value neither adds nor drops a frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1f, 6)]
    [InlineData(300.0, 1f, 6)]
    [InlineData(500.0, 1f, 6)]
    [InlineData(2000.0, 1f, 6)]
    [InlineData(500.0, 1.5f, 4)]
    [InlineData(2000.0, 2f, 3)]
    public void Crops_harvested_together_leave_a_tenth_of_a_second_apart_in_frames_however_long_the_island_has_been_played(
        double playedSeconds, float animationSpeed, long framesApart)
    {
        var crops = new[] { island.Plant(CardID.Lychee, 1, 1), island.Plant(CardID.Lychee, 3, 1), island.Plant(CardID.Lychee, 5, 1) };
        while (island.Host.Scene.Time.Time < playedSeconds)
        {
            // Uses the largest allowed step to reach the played time in few frames.
            island.Host.RunFrame(GameTime.MaximumDeltaSeconds);
        }

        island.Host.Scene.Time.TimeScale = animationSpeed;
        var removedAt = new List<long>();
        foreach (var crop in crops)
        {
            crop.OnObjectRemovedEvent += _ => removedAt.Add(island.Host.Scene.Time.FrameCount);
        }

        foreach (var crop in crops)
        {
            crop.AddToHarvestQueue();
        }

        island.Host.RunFor(0.5);

        Assert.Equal(3, removedAt.Count);
        Assert.Equal((framesApart, framesApart), (removedAt[1] - removedAt[0], removedAt[2] - removedAt[1]));
    }

    [Fact]
    public void The_sweep_steps_a_diagonal_a_frame_apart_and_each_new_diagonal_after_a_twentieth_of_a_second()
    {
        // On the field only (0, 0) lies on diagonal 0. This extra tile, with -1 + 1 = 0, gives
        // that diagonal a second crop.
        island.AddTile(-1, 1);
        var crops = new[]
        {
            island.Plant(CardID.Lemon, 0, 0),
            island.Plant(CardID.Lemon, -1, 1),
            island.Plant(CardID.Lemon, 1, 0),
            island.Plant(CardID.Lemon, 2, 1),
        };
        var steps = new List<(long Frame, double Time)>();
        foreach (var crop in crops)
        {
            crop.OnEndCycleEvent += () => steps.Add((island.Host.Scene.Time.FrameCount, island.Host.Scene.Time.Time));
        }

        var startFrame = island.Host.Scene.Time.FrameCount;
        island.StartCycle();

        Assert.Equal(4, steps.Count);
        // The sweep takes its first step on the frame after the cycle start, not within the call.
        Assert.Equal(startFrame + 1, steps[0].Frame);
        Assert.Equal(steps[0].Frame + 1, steps[1].Frame);
        // The last two crops are on diagonals 1 and 3. Both gaps are a single diagonal step, so
        // the empty diagonal 2 costs no extra wait.
        for (var i = 2; i < steps.Count; i++)
        {
            Assert.InRange(steps[i].Time - steps[i - 1].Time, CropManager.DiagonalStepSeconds - Tolerance, CropManager.DiagonalStepSeconds + Frame + Tolerance);
        }

        Assert.All(crops, crop => Assert.Equal(1f, crop.Duration));
    }

    [Fact]
    public void A_crop_planted_during_the_sweep_waits_for_the_next_cycle_and_a_new_cycle_finishes_the_sweep_before()
    {
        var early = island.Plant(CardID.Lemon, 0, 0);
        var late = island.Plant(CardID.Lemon, 5, 4);

        island.BeginCycle();
        island.Host.RunFrames(2);
        // Diagonal 7 lies ahead of the sweep, which still has diagonal 9 to reach, yet the new
        // crop must keep its full 2 cycles.
        var planted = island.Plant(CardID.Lemon, 3, 4);
        island.Host.RunUntil(() => !island.Crops.IsSweeping);
        Assert.Equal((1f, 1f, 2f), (early.Duration, late.Duration, planted.Duration));

        island.BeginCycle();
        island.Host.RunFrame();
        // Starts a cycle while the one before has run for only one frame. The new crop going from
        // 2 to 0 shows that the interrupted sweep was completed, not dropped.
        island.BeginCycle();
        island.Host.RunUntil(() => !island.Crops.IsSweeping);

        Assert.Equal(CropState.ReadyToHarvest, early.currentState);
        Assert.Equal(CropState.ReadyToHarvest, late.currentState);
        Assert.Equal(0f, planted.Duration);
    }

    [Fact]
    public void A_harvested_crop_still_waiting_to_leave_cannot_be_harvested_again_in_the_new_cycle()
    {
        var first = island.Plant(CardID.Lychee, 1, 1);
        var second = island.Plant(CardID.Lychee, 3, 1);
        var third = island.Plant(CardID.Lychee, 5, 1);
        island.Host.RunFor(0.5);
        first.AddToHarvestQueue();
        second.AddToHarvestQueue();
        third.AddToHarvestQueue();
        // Taken after all three harvests, so any second payment for the third crop would show.
        var paid = island.UserData.GoldLeaf;

        // The sweep reaches the third crop while it still waits its turn to leave.
        island.StartCycle();
        Assert.False(third.IsDestroyed);
        third.AddToHarvestQueue();

        Assert.Equal(paid, island.UserData.GoldLeaf);
        island.Host.RunFor(0.5);
        Assert.True(third.IsDestroyed);
    }

    [Fact]
    public void Frames_of_the_sweep_and_of_the_queue_between_removals_allocate_nothing()
    {
        for (var x = 0; x < 6; x++)
        {
            island.Plant(CardID.Lemon, x, 0);
            island.Plant(CardID.Lychee, x, 3);
        }

        island.Host.RunFor(0.5);
        island.BeginCycle();
        // The first frame stays outside the measurement, which covers only the running sweep.
        island.Host.RunFrame();
        Assert.Equal(0, AllocatedOver(frames: 2));

        island.Host.RunUntil(() => !island.Crops.IsSweeping);
        // Walks a copy, so the loop does not depend on the list staying unchanged while crops are
        // queued.
        foreach (var crop in island.Crops.cropList.ToArray())
        {
            crop.AddToHarvestQueue();
        }

        // Removals are 6 frames apart at normal speed, so after these two frames the three
        // measured ones fit between two removals.
        island.Host.RunFrames(2);
        Assert.Equal(0, AllocatedOver(frames: 3));
    }

    /// <summary>
    /// The counter covers the calling thread only, so tests running on other threads do not disturb
    /// the result.
    /// </summary>
    private long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        island.Host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
