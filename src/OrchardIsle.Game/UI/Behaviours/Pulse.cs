using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.UI.Behaviours;

/// <summary>Breathes its object's scale up to <see cref="targetScale"/> times and back, forever,
/// from the moment it first becomes active; on real time when <see cref="ignoreTimeScale"/>.</summary>
public sealed class Pulse : Component
{
    public float duration = 0.3f;
    public float targetScale = 1.2f;
    public bool ignoreTimeScale;
    public Tween? tween;

    /// <summary>Pauses (true) or resumes (false) the pulse.</summary>
    public void PauseTween(bool value)
    {
        if (value)
        {
            tween?.Pause();
        }
        else
        {
            tween?.Play();
        }
    }

    protected override void OnStart()
    {
        tween = Transform.TweenLocalScale(Transform.LocalScale * targetScale, duration)
            .SetLoops(-1, LoopType.Yoyo)
            .SetRealTime(ignoreTimeScale)
            .SetLink(SceneObject);
    }

    protected override void OnDestroyed() => tween?.Kill();
}
