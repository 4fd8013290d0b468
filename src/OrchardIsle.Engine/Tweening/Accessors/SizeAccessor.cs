/*
 * Lets a tween read and write both axes of a component's size together.
 */
using System.Numerics;

namespace OrchardIsle.Engine.Tweening.Accessors;

internal readonly struct SizeAccessor<T>(T target) : ITweenAccessor<Vector2>
    where T : class, ISizeTweenable
{
    public Vector2 Get() => target.Size;

    public void Set(Vector2 value) => target.Size = value;
}
