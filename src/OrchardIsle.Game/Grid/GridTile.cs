using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// One cell of the island: its coordinate, terrain and corner shape, the object standing on it,
/// and the soil-quality numbers that feed crop yields. The island-wide soil bonus is refreshed
/// just before each cycle starts.
/// </summary>
public sealed class GridTile : Component
{
    /// <summary>The tile's sprite.</summary>
    public SpriteRenderer? sr;

    public TileData? tileData;

    /// <summary>The key of this tile in the grid map.</summary>
    public CellCoordinate coord;

    public CornerType cornerType;

    public TerrainType terrainType;

    /// <summary>True when this tile is the root tile of the object it holds.</summary>
    public bool IsRootTile;

    public GridObject? currentObject;

    /// <summary>Base soil quality, authored per tile; constant during play.</summary>
    public int soilQuality;

    /// <summary>Island-wide bonus from the soil-quality logistics upgrade.</summary>
    public int bonusSoilQuality;

    /// <summary>Bonus left by harvested neighbours with the soil trait.</summary>
    public int cropSoilModifier;

    /// <summary>The card of the crop last harvested here; <see cref="CardID.None"/> when none was.</summary>
    public CardID lastCard;

    private static readonly CellCoordinate[] AdjacentOffsets =
    [
        new(-1, 0, 0),
        new(0, -1, 0),
        new(1, 0, 0),
        new(0, 1, 0),
    ];

    public bool HasObject => currentObject is not null;

    public int CurrentSoilQuality => soilQuality + bonusSoilQuality + cropSoilModifier;

    /// <summary>The diagonal index x + y that orders crops across the island.</summary>
#pragma warning disable IDE1006 // The game's own name for the diagonal index.
    public int coordValue => coord.X + coord.Y;
#pragma warning restore IDE1006

    /// <summary>Takes the current island-wide soil bonus from the player's logistics.</summary>
    public void UpdateSoilQuality() => bonusSoilQuality = GameManager.Instance.userData.SoilQualityBonus;

    public void SetTileCoord(CellCoordinate value) => coord = value;

    public void ShowTile() => SetColor(Color.White);

    public void HideTile() => SetColor(Color.Clear);

    public void SetObject(GridObject gridObj, bool isRootTile)
    {
        currentObject = gridObj;
        IsRootTile = isRootTile;
    }

    public void RemoveObject()
    {
        currentObject = null;
        IsRootTile = false;
    }

    /// <summary>The soil line of the tile's tooltip.</summary>
    public string GetSoilQualityDescription() =>
        string.Format(CultureInfo.CurrentCulture, "Soil Quality: {0}", CurrentSoilQuality);

    /// <summary>The yield multiplier of the soil grade that the current soil quality falls in.</summary>
    public float GetSoilMultiplier() => ConfigManager.Instance.soilQualityConfig.GetSoilQualityData(CurrentSoilQuality).multiplier;

    /// <summary>True for the four neighbours of this tile and its own cell, all on layer 0.</summary>
    public bool IsAdjacent(CellCoordinate c)
    {
        var own = coord.OnLayer(0);
        if (c == own)
        {
            return true;
        }

        for (var i = 0; i < AdjacentOffsets.Length; i++)
        {
            if (c == own + AdjacentOffsets[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The four neighbours on layer 0: left, down, right, up.</summary>
    public List<CellCoordinate> GetAdjacentCoord()
    {
        var own = coord.OnLayer(0);
        var result = new List<CellCoordinate>(AdjacentOffsets.Length);
        for (var i = 0; i < AdjacentOffsets.Length; i++)
        {
            result.Add(own + AdjacentOffsets[i]);
        }

        return result;
    }

    protected override void OnStart()
    {
        ActionSystem.UnsubscribeReaction<StartCycleGA>(OnStartCycle, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction<StartCycleGA>(OnStartCycle, ReactionTiming.Pre);
    }

    protected override void OnDestroyed() => ActionSystem.UnsubscribeReaction<StartCycleGA>(OnStartCycle, ReactionTiming.Pre);

    private void OnStartCycle(StartCycleGA startCycle) => UpdateSoilQuality();

    private void SetColor(Color color)
    {
        if (sr is not null)
        {
            sr.Color = color;
        }
    }
}
