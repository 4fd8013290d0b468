using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>A band of light that sweeps once across its parent and hides itself when it has
/// passed; playing it again starts the sweep over. Real time.</summary>
public sealed class UIShine : Component
{
    public const float SweepSeconds = 0.6f;

    private readonly Action hide;
    private Tween? sweep;

    public UIShine() => hide = Hide;

    /// <summary>Canvas units the band travels.</summary>
    public float distance = 600f;

    public bool IsPlaying => sweep is { IsDone: false };

    public void Play()
    {
        sweep?.Kill();
        SceneObject.SetActive(true);
        var image = SceneObject.GetComponent<Image>();
        Transform.LocalPosition = new Vector3(-distance * 0.5f, 0f, 0f);
        var sequence = Scene.Tweens.Sequence().Append(Transform.TweenLocalPositionX(distance * 0.5f, SweepSeconds).SetEase(Ease.InOutQuad));
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(0.8f);
            sequence.Join(image.TweenAlpha(0f, SweepSeconds).SetEase(Ease.InQuad));
        }

        sweep = sequence.OnComplete(hide).SetRealTime().SetLink(SceneObject);
    }

    protected override void OnDestroyed() => sweep?.Kill();

    private void Hide() => SceneObject.SetActive(false);
}
