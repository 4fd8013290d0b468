using System.Numerics;

namespace OrchardIsle.Engine.Particles;

/// <summary>Takes world points to screen pixels (a camera); world effects draw through it.</summary>
public interface IWorldToScreen
{
    Vector2 WorldToScreen(Vector3 worldPoint);
}
