using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Grid;

/// <summary>A slow breathing of the sea's light: every water sprite under this object is tinted
/// between a touch dimmer and plain, back and forth.</summary>
public sealed class WaterShimmer : Component, IUpdatable
{
    private const float CycleSeconds = 3.2f;
    private readonly List<SpriteRenderer> sprites = [];
    private readonly Color dim = new(0.88f, 0.94f, 1f, 1f);
    private Tweener? tween;
    private float strength;

    public void Update()
    {
        if (sprites.Count == 0)
        {
            SceneObject.GetComponentsInChildren(sprites);
        }

        var tint = Color.Lerp(dim, Color.White, strength);
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].Color = tint;
        }
    }

    protected override void OnStart() =>
        tween = Scene.Tweens.Value(0f, 1f, CycleSeconds, SetStrength).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDestroyed() => tween?.Kill();

    private void SetStrength(float value) => strength = value;
}
