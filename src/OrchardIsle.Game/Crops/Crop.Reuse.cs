using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>Reuse: a crop that leaves the island, or whose planting is given up, goes back to how its
/// template built it and waits in the template for the next crop of its kind, so planting does not
/// build a crop's objects, renderers and particle systems anew (with thousands of crops standing,
/// the collections that garbage brings cost more than the planting itself).</summary>
public partial class Crop
{
    private Template? origin;
    private CropRendererOrder? rendererOrder;
    private CardID builtKind;
    private Vector3 builtPlantPlace;
    private string? builtPlotSprite;
    private string? builtBorderSprite;
    private Color builtTint;
    private int builtSortingOrder;
    private bool builtColliderEnabled;

    /// <summary>True while the crop waits in its template, put aside, to be made again: it has left
    /// the island as a destroyed crop would, and is no crop of the player's until handed out.</summary>
    public bool IsSpare { get; private set; }

    /// <summary>Lets <paramref name="template"/> keep the crop once it is done with, and takes the
    /// crop as it stands now, just built, as what it goes back to before it is kept.</summary>
    internal void KeepWith(Template template)
    {
        origin = template;
        rendererOrder = SceneObject.GetComponent<CropRendererOrder>();
        builtKind = cardType;
        builtPlantPlace = crop?.LocalPosition ?? Vector3.Zero;
        builtPlotSprite = plot?.SpriteName;
        builtBorderSprite = plotBorder?.SpriteName;
        builtTint = cropRenderer?.Color ?? Color.White;
        builtSortingOrder = plot?.SortingOrder ?? 0;
        builtColliderEnabled = objectCollider?.Enabled ?? true;
    }

    /// <summary>A crop its template keeps is put back as built and kept; any other is destroyed.</summary>
    protected override void Discard()
    {
        if (origin is null || IsDestroyed || SceneObject.IsDestroyRequested)
        {
            base.Discard();
            return;
        }

        LetGo();
        PutBackAsBuilt();
        origin.Keep(SceneObject);
        IsSpare = true;
    }

    /// <summary>Handed out again: it is a crop once more.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        IsSpare = false;
    }

    // Whatever still points at the crop forgets it: its wheel, the crop manager, the hover.
    private void LetGo()
    {
        Gone?.Invoke();
        Gone = null;
        plantedWith?.RemoveCrop(this);
        if (hasAddedToHarvestQueue && CropManager.TryGetInstance(out var crops))
        {
            crops.ForgetHarvest(this);
        }

        InputManager.Instance?.Forget(this);

        Scene.Tweens.KillLinked(SceneObject);
        highlightSequence?.Kill();
        plantCropSequence?.Kill();
        cropMaturedSequence?.Kill();
        highlightSequence = null;
        plantCropSequence = null;
        cropMaturedSequence = null;
        OnCropMaturedEvent = null;
        OnEndCycleEvent = null;
        ForgetPlacement();
    }

    private void PutBackAsBuilt()
    {
        cardType = builtKind;
        generation = 0;
        bonusYield = 0;
        traits.Clear();
        cropChain = null;
        Duration = 2f;
        growthTimer = 0f;
        hasStartedGrowing = false;
        hasAddedToHarvestQueue = false;
        isPlayingAnimation = false;
        currentState = default;

        SetScale(plot?.Transform, plotStartScale);
        SetScale(crop, cropStartScale);
        SetScale(sprout, sproutStartScale);
        if (crop is not null)
        {
            crop.LocalPosition = builtPlantPlace;
        }

        SetShown(crop, false);
        SetShown(sprout, true);
        if (plot is not null && builtPlotSprite is not null)
        {
            plot.SpriteName = builtPlotSprite;
        }

        if (plotBorder is not null && builtBorderSprite is not null)
        {
            plotBorder.SpriteName = builtBorderSprite;
        }

        if (cropRenderer is not null)
        {
            cropRenderer.Color = builtTint;
        }

        SetColliderEnabled(builtColliderEnabled);
        rendererOrder?.PutBack(builtSortingOrder);
        sproutVFX?.Restart();
        smokePuffVFX?.Restart();
    }
}
