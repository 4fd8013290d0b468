using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// A crop planted on the island: the grid object a crop card places. It takes the card's kind,
/// generation, bonus yield and traits, grows one step per cycle start until it matures, and is
/// harvested by holding the pointer on it.
/// </summary>
/// <remarks>This form declares the crop's fields and queries; its behaviour is being written.</remarks>
public class Crop : GridObject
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

    /// <summary>0 when planted, 1 when grown.</summary>
    public float GrowthProgress => 0f;

    /// <summary>The gold leaf a harvest would give now.</summary>
    public float LeafYield => GetCurrentLeafYield();

    /// <summary>The XP credited on harvest.</summary>
    public int XpYield => 0;

    public float GetCurrentLeafYield() => 0f;

    public float GetSoilQualityBonus() => 0f;

    public int GetChainBonus() => 0;

    public int GetPotentialChainBonus() => 0;

    public float GetBonusMultiplier() => 1f;

    public float GetCropRotationMultiplier() => 0f;

    public float GetIrrigationMultiplier() => 0f;

    public float GetVarietyMulitlier() => 0f;

    public float GetHybridMultiplier() => 1f;

    /// <summary>One growth step, at each cycle start.</summary>
    public void OnCycleEnded()
    {
        OnEndCycleEvent?.Invoke();
    }

    public void OnCropMatured()
    {
        OnCropMaturedEvent?.Invoke();
    }

    /// <summary>Removes the harvested crop with its reward effect.</summary>
    public void PlayHarvestEffect()
    {
    }

    public void PlayHighlightSequence()
    {
    }
}
