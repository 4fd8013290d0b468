/*
 * Passes a fill tween's reads and writes straight to the target's FillAmount, unclamped.
 */
namespace OrchardIsle.Engine.Tweening.Accessors;

internal readonly struct FillAccessor<T>(T target) : ITweenAccessor<float>
    where T : class, IFillTweenable
{
    public float Get() => target.FillAmount;

    public void Set(float value) => target.FillAmount = value;
}
