namespace OrchardIsle.Engine.Tweening;

/// <summary>Settings a tween uses when it was given none.</summary>
public static class TweenDefaults
{
    /// <summary>The ease of value tweens that were not given one.</summary>
    public const Ease Ease = Tweening.Ease.OutQuad;
}
