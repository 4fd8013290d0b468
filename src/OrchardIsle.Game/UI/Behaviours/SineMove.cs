using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Behaviours;

/// <summary>Bobs its object up and down along a sine wave of game time: one full bob every
/// 4 / <see cref="frequency"/> seconds, <see cref="magnitude"/> either side of its start raised by
/// <see cref="offset"/>.</summary>
public sealed class SineMove : Component, IUpdatable
{
    public float frequency = 1f;
    public float magnitude = 0.1f;
    public float offset;
    public Vector3 startPos;

    public void Update()
    {
        var t = (float)Time.Time;
        Transform.LocalPosition = new Vector3(startPos.X, startPos.Y + offset + (magnitude * MathF.Sin(frequency * t * MathF.PI * 0.5f)), startPos.Z);
    }

    protected override void OnStart() => startPos = Transform.LocalPosition;
}
