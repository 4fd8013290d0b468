/*
 * Checks punches, which swing a transform's value away from its start and back, and shakes, which
 * move it through a series of offsets. Both must finish exactly on the value they began with. The
 * first test covers position, rotation and scale through the Channel enum, with Set and Get
 * choosing the matching property. The others follow one property frame by frame to check swing,
 * decay and limits.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class PunchShakeTests
{
    public enum Channel
    {
        Position,
        Rotation,
        Scale,
    }

    [Theory]
    [InlineData(Channel.Position)]
    [InlineData(Channel.Rotation)]
    [InlineData(Channel.Scale)]
    public void Punches_and_shakes_end_exactly_on_the_value_they_started_from(Channel channel)
    {
        using var scene = new TweenScene();
        var punched = scene.CreateTransform("Punched");
        var shaken = scene.CreateTransform("Shaken");
        // Differs on each axis and avoids 0 and 1, so a tween that returned to a default value or
        // left rounding behind would fail the exact comparison.
        var start = new Vector3(0.3f, -1.7f, 2.1f);
        Set(punched, channel, start);
        Set(shaken, channel, start);
        var strength = new Vector3(1f, 2f, 3f);
        var punch = channel switch
        {
            Channel.Position => punched.PunchLocalPosition(strength, 0.6f),
            Channel.Rotation => punched.PunchLocalEulerAngles(strength, 0.6f),
            _ => punched.PunchLocalScale(strength, 0.6f),
        };
        var shake = channel switch
        {
            Channel.Position => shaken.ShakeLocalPosition(0.6f, strength),
            Channel.Rotation => shaken.ShakeLocalEulerAngles(0.6f, strength),
            _ => shaken.ShakeLocalScale(0.6f, strength),
        };

        // Inside the 0.6 s, where both must be off their start.
        scene.Run(0.25f);
        Assert.NotEqual(start, Get(punched, channel));
        Assert.NotEqual(start, Get(shaken, channel));
        // Brings the total to 0.625 s, slightly past the end, so the last frame is cut short.
        scene.Run(0.375f);

        Assert.Equal(start, Get(punched, channel));
        Assert.Equal(start, Get(shaken, channel));
        Assert.True(punch.IsComplete && shake.IsComplete);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Elasticity_decides_whether_a_punch_swings_back_past_its_start(float elasticity, bool swingsPast)
    {
        using var scene = new TweenScene();
        // Frames of 1/64 s are exact in binary, so 32 of them end precisely at 0.5 s.
        scene.Host.FrameSeconds = 1d / 64d;
        var transform = scene.CreateTransform();
        transform.PunchLocalEulerAngles(new Vector3(0f, 0f, 5f), 0.5f, vibrato: 6, elasticity);
        var highest = 0f;
        var lowest = 0f;

        for (var i = 0; i < 32; i++)
        {
            scene.Host.RunFrame();
            highest = MathF.Max(highest, transform.LocalEulerAngles.Z);
            lowest = MathF.Min(lowest, transform.LocalEulerAngles.Z);
        }

        // The first swing must come near the full strength of 5 without passing it; the samples
        // need not hit its peak.
        Assert.InRange(highest, 4f, 5f);
        // With elasticity 1 the value must swing below -2 on the other side; with 0 it must not.
        Assert.Equal(swingsPast, lowest < -2f);
        Assert.True(lowest >= -5f);
        Assert.Equal(0f, transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void Without_randomness_a_shake_flips_across_the_start_and_weakens()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();

        // Four shakes in 0.625 s: a random offset is reached every 0.125 s.
        transform.ShakeLocalEulerAngles(0.625f, new Vector3(0f, 0f, 8f), vibrato: 4, randomness: 0f);
        var seen = new float[5];
        for (var i = 0; i < seen.Length; i++)
        {
            scene.Run(TweenScene.Frame);
            seen[i] = transform.LocalEulerAngles.Z;
        }

        // The strength falls by a quarter of 8 at each offset while the sign flips: 8, -6, 4, -2,
        // and 0 at the end.
        Assert.Equal(new[] { 8f, -6f, 4f, -2f, 0f }, seen, new ToleranceComparer());
        Assert.Equal(0f, transform.LocalEulerAngles.X);
    }

    [Fact]
    public void A_shake_stays_within_its_strength()
    {
        using var scene = new TweenScene(seed: 7);
        scene.Host.FrameSeconds = 1d / 64d;
        var transform = scene.CreateTransform();
        // An axis with zero strength must not move, which the check below demands exactly.
        var strength = new Vector3(2f, 1f, 0f);
        transform.ShakeLocalPosition(0.5f, strength, vibrato: 12, randomness: 180f);

        for (var i = 0; i < 32; i++)
        {
            scene.Host.RunFrame();
            // Absolute values let one comparison per axis cover both directions.
            var offset = Vector3.Abs(transform.LocalPosition);
            Assert.True(offset.X <= strength.X && offset.Y <= strength.Y && offset.Z == 0f, $"{offset} is beyond {strength}.");
        }
    }

    /// <summary>
    /// Must pick the same property as Get for each channel, or a test would compare a value it did
    /// not set. Both treat what is neither position nor rotation as scale.
    /// </summary>
    private static void Set(Transform transform, Channel channel, Vector3 value)
    {
        switch (channel)
        {
            case Channel.Position:
                transform.LocalPosition = value;
                break;
            case Channel.Rotation:
                transform.LocalEulerAngles = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }

    private static Vector3 Get(Transform transform, Channel channel) => channel switch
    {
        Channel.Position => transform.LocalPosition,
        Channel.Rotation => transform.LocalEulerAngles,
        _ => transform.LocalScale,
    };

    /// <summary>
    /// Lets whole arrays be compared element by element within 0.001.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
