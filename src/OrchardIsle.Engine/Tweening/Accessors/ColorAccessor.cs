/*
 * Reads and writes a component's whole colour, alpha included, straight through its Color
 * property.
 */
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Tweening.Accessors;

internal readonly struct ColorAccessor<T>(T target) : ITweenAccessor<Color>
    where T : class, IColorTweenable
{
    public Color Get() => target.Color;

    public void Set(Color value) => target.Color = value;
}
