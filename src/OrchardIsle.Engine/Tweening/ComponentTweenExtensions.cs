using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening.Accessors;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// Tweens of a component's colour, alpha, fill and size, for components that implement
/// <see cref="IColorTweenable"/>, <see cref="IFillTweenable"/> or <see cref="ISizeTweenable"/>.
/// Each tween has the component as its target and is killed when its object is destroyed.
/// Tweens already running on the same value keep running; the one made later wins while both run.
/// </summary>
public static class ComponentTweenExtensions
{
    public static Tweener TweenColor<T>(this T component, Color to, float seconds)
        where T : Component, IColorTweenable =>
        new ValueTweener<Color, ColorAccessor<T>, TweenValueMath>(
            ManagerOf(component), new ColorAccessor<T>(component), to, seconds, component, component.SceneObject);

    /// <summary>Fades the alpha alone; red, green and blue stay free for other tweens.</summary>
    public static Tweener TweenAlpha<T>(this T component, float to, float seconds)
        where T : Component, IColorTweenable =>
        new ValueTweener<float, AlphaAccessor<T>, TweenValueMath>(
            ManagerOf(component), new AlphaAccessor<T>(component), to, seconds, component, component.SceneObject);

    /// <summary>Tweens the fill amount, 0 (nothing shown) to 1 (all shown).</summary>
    public static Tweener TweenFill<T>(this T component, float to, float seconds)
        where T : Component, IFillTweenable =>
        new ValueTweener<float, FillAccessor<T>, TweenValueMath>(
            ManagerOf(component), new FillAccessor<T>(component), to, seconds, component, component.SceneObject);

    /// <summary>As <see cref="TweenFill{T}(T, float, float)"/>, playing <paramref name="earlier"/>
    /// again instead of making a new tween when it is a fill tween of <paramref name="component"/>
    /// that has finished and left its manager; a component that fills again and again keeps the
    /// returned tween and passes it back next time, and allocates only while one is still
    /// running.</summary>
    public static Tweener TweenFill<T>(this T component, float to, float seconds, Tweener? earlier)
        where T : Component, IFillTweenable
    {
        if (earlier is ValueTweener<float, FillAccessor<T>, TweenValueMath> { IsSpent: true } spent && spent.Target == component)
        {
            return spent.Replay(to, seconds);
        }

        return component.TweenFill(to, seconds);
    }

    public static Tweener TweenSize<T>(this T component, Vector2 to, float seconds)
        where T : Component, ISizeTweenable =>
        new ValueTweener<Vector2, SizeAccessor<T>, TweenValueMath>(
            ManagerOf(component), new SizeAccessor<T>(component), to, seconds, component, component.SceneObject);

    private static TweenManager ManagerOf(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Scene.Tweens;
    }
}
