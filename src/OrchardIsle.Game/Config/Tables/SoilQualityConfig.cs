using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>One soil grade and the rating interval it covers. Value row.</summary>
public struct SoilQualityConfigData
{
    public SoilGrade grade;

    /// <summary>Grade name shown in tile tooltips.</summary>
    public string tag;

    /// <summary>Rating interval (X, Y); <c>Y</c> is the exclusive upper bound that the lookup uses.</summary>
    public Vector2 range;

    public Color textColor;

    /// <summary>The grade's multiplier, as tiles report it.</summary>
    public float multiplier;
}

/// <summary>The soil grades, in rising order of rating.</summary>
public sealed class SoilQualityConfig
{
    public List<SoilQualityConfigData> Collection = [];

    /// <summary>The first row whose upper bound lies above <paramref name="ratingPoint"/>; the row at
    /// position 0 when the rating reaches every bound.</summary>
    public SoilQualityConfigData GetSoilQualityData(int ratingPoint)
    {
        float rating = ratingPoint;
        foreach (var row in Collection)
        {
            if (row.range.Y > rating)
            {
                return row;
            }
        }

        return Collection[0];
    }
}
