namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// How a tween's progress maps to its value. "In" eases start slowly, "Out" eases end slowly,
/// "InOut" eases do both. Back eases overshoot (Out) or wind up (In) a little; Elastic eases
/// spring; Bounce eases bounce off the end (Out) or the start (In).
/// </summary>
public enum Ease
{
    Linear = 0,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
