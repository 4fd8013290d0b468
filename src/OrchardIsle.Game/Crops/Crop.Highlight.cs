using System.Numerics;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Crops;

/// <summary>The hover highlight of a grown crop: a warm tint and a little bounce.</summary>
public partial class Crop
{
    private const float SquashScale = 0.9f;
    private const float StretchScale = 1.1f;
    private const float SquashSeconds = 0.1f;
    private const float StretchSeconds = 0.15f;
    private const float SettleSeconds = 0.1f;

    /// <summary>Tints the plant for hover; turning the highlight on also bounces it. Nothing happens
    /// when the plant already has the tint.</summary>
    public override void SetHighlight(bool flag)
    {
        var tint = flag ? highlightMat : normalMat;
        if (cropRenderer is null || cropRenderer.Color == tint)
        {
            return;
        }

        cropRenderer.Color = tint;
        if (flag)
        {
            PlayHighlightSequence();
        }
    }

    /// <summary>Squashes and stretches the plant's height once; skipped while it is maturing.</summary>
    public void PlayHighlightSequence()
    {
        if (isPlayingAnimation || crop is null)
        {
            return;
        }

        highlightSequence?.Complete();
        highlightSequence = Scene.Tweens.Sequence().SetLink(SceneObject)
            .Append(crop.TweenLocalScale(WithHeight(SquashScale), SquashSeconds).SetEase(Ease.OutBack))
            .Append(crop.TweenLocalScale(WithHeight(StretchScale), StretchSeconds).SetEase(Ease.OutBack))
            .Append(crop.TweenLocalScale(cropStartScale, SettleSeconds).SetEase(Ease.OutBack));
    }

    private Vector3 WithHeight(float factor) => new(cropStartScale.X, cropStartScale.Y * factor, cropStartScale.Z);
}
