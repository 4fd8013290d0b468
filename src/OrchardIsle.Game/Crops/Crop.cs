using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// A crop planted on the island: the grid object a crop card places. It takes the card's kind,
/// generation, bonus yield and traits, grows one step per cycle start until it matures, and is
/// harvested by holding the pointer on it.
/// </summary>
/// <remarks>
/// Every art part (plot, plant, sprout, effects, collider) is optional: a missing part is skipped.
/// Sprites have no materials here, so the hover highlight is a tint: <see cref="highlightMat"/> and
/// <see cref="normalMat"/> are the plant's tint colours.
/// </remarks>
public partial class Crop : GridObject
{
    /// <summary>The dug plot under the plant and its border.</summary>
    public SpriteRenderer? plot;

    public SpriteRenderer? plotBorder;

    /// <summary>Plot shapes by corner type; the first entry of a corner type wins.</summary>
    public List<PlotSpriteData> plotSpriteList = [];

    /// <summary>The grown plant.</summary>
    public Transform? crop;

    /// <summary>The sprout shown while growing.</summary>
    public Transform? sprout;

    /// <summary>Puff on maturing.</summary>
    public ParticleSystem? smokePuffVFX;

    /// <summary>Sprout particles on planting.</summary>
    public ParticleSystem? sproutVFX;

    /// <summary>The crop's own collider; enabled only while the crop is ready to harvest.</summary>
    public Collider2D? objectCollider;

    /// <summary>Anchor of the growth wheel.</summary>
    public Transform? progressWheelPos;

    /// <summary>The grown plant's renderer, tinted on hover.</summary>
    public SpriteRenderer? cropRenderer;

    /// <summary>The plant's tint while hovered.</summary>
    public Color highlightMat = new(1f, 0.93f, 0.72f, 1f);

    /// <summary>The plant's tint when not hovered.</summary>
    public Color normalMat = Color.White;

    public Vector3 plotStartScale;
    public Vector3 cropStartScale;
    public Vector3 sproutStartScale;

    /// <summary>A maturing sequence is running.</summary>
    public bool isPlayingAnimation;

    public bool hasStartedGrowing;

    /// <summary>Starts at 0 and stays 0 during play.</summary>
    public float growthTimer;

    public CropState currentState;

    /// <summary>The crop's kind.</summary>
    public CardID cardType;

    public int generation;

    public int bonusYield;

    public List<CropTraitType> traits = [];

    /// <summary>The chain the crop belongs to, or null before it is registered.</summary>
    public CropChain? cropChain;

    /// <summary>Cycles left until maturity; 2 until the card's data is taken.</summary>
    public float Duration = 2f;

    /// <summary>Already harvested this cycle.</summary>
    public bool hasAddedToHarvestQueue;

    public Sequence? highlightSequence;
    public Sequence? plantCropSequence;
    public Sequence? cropMaturedSequence;

    /// <summary>Raised when the crop becomes ready to harvest.</summary>
    public event Action? OnCropMaturedEvent;

    /// <summary>Raised after each growth step.</summary>
    public event Action? OnEndCycleEvent;

    public bool IsGrowing => hasStartedGrowing && growthTimer < Duration;

    /// <summary>0 when planted, 1 when grown. A kind that is ready at planting is always at 1.</summary>
    public float GrowthProgress
    {
        get
        {
            float matureDuration = ConfigManager.Instance.cropYieldConfig.GetConfig(cardType).matureDuration;
            return matureDuration <= 0f ? 1f : (matureDuration - Duration) / matureDuration;
        }
    }

    /// <summary>The gold leaf a harvest would give now.</summary>
    public float LeafYield => GetCurrentLeafYield();

    /// <summary>The XP credited on harvest: the kind's XP yield for each generation step.</summary>
    public int XpYield => ConfigManager.Instance.cropYieldConfig.GetConfig(cardType).expYield * (generation + 1);

    /// <summary>True when the card passed a bonus yield on (evolving, fertilizing).</summary>
    public bool HasEffect => bonusYield > 0;

    /// <summary>True once the player has learned to see hidden traits.</summary>
    public bool HasRevealedTrait => GameManager.Instance.userData.HasUnlockedHiddenTraits;

#pragma warning disable IDE1006 // the tooltips and tallies read the crop's rows under these names
    /// <summary>The crop's row in the card table, or null when it has none.</summary>
    public CardConfigData? cardData => ConfigManager.Instance.cardConfig.GetConfig(cardType);

    /// <summary>The crop's row in the crop table.</summary>
    public CropConfigData cropData => ConfigManager.Instance.cropConfig.GetConfig(cardType);

    /// <summary>Short name of <see cref="cropData"/>.</summary>
    public CropConfigData cf => cropData;
#pragma warning restore IDE1006

    /// <summary>Takes the card's kind, generation, bonus yield and traits; only the sprout shows
    /// until the crop is planted.</summary>
    public override void InitData(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        cardType = card.cardID;
        SetShown(crop, false);
        SetShown(sprout, true);

        // The plot is dug only when the crop is planted; hiding it here is what tells a crop that
        // matures at planting to grow its plot in together with the plant.
        SetShown(plot?.Transform, false);
        traits.Clear();
        traits.AddRange(card.cropTraits);
        generation = card.Generation;
        bonusYield = card.bonusYield;
        Duration = ConfigManager.Instance.cropYieldConfig.GetConfig(cardType).matureDuration;
    }

    /// <summary>Shows the crop's quick-info bubble while it is previewed, hides the tooltip after.</summary>
    public override void SetPreview(bool flag)
    {
        base.SetPreview(flag);
        if (!LabellingManager.TryGetInstance(out var labels))
        {
            return;
        }

        if (flag)
        {
            labels.ShowQuickInfo(Transform.Position, this);
        }
        else
        {
            labels.HideLabel();
        }
    }

    /// <summary>Records the authored scales of the plot, plant and sprout, and takes the crop's own collider.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (plot is not null)
        {
            plotStartScale = plot.Transform.LocalScale;
        }

        if (crop is not null)
        {
            cropStartScale = crop.LocalScale;
        }

        if (sprout is not null)
        {
            sproutStartScale = sprout.LocalScale;
        }

        objectCollider ??= SceneObject.GetComponent<Collider2D>();
    }

    private static void SetShown(Transform? part, bool shown) => part?.SceneObject.SetActive(shown);

    private static bool IsShown(Transform? part) => part is not null && part.SceneObject.ActiveSelf;

    private static void SetScale(Transform? part, Vector3 scale)
    {
        if (part is not null)
        {
            part.LocalScale = scale;
        }
    }

    private static Vector3 Flattened(Vector3 scale) => new(scale.X, 0f, scale.Z);

    private void SetColliderEnabled(bool enabled)
    {
        if (objectCollider is not null)
        {
            objectCollider.Enabled = enabled;
        }
    }
}
