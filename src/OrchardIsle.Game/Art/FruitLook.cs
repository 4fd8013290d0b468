using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Art;

/// <summary>The shape of a fruit icon's body.</summary>
internal enum FruitShape
{
    /// <summary>One round or oval body.</summary>
    Round,

    /// <summary>A small round top on a wide bottom.</summary>
    Pear,

    /// <summary>A cluster of small berries.</summary>
    Cluster,

    /// <summary>A five-pointed star.</summary>
    Star,
}

/// <summary>How one crop's icon is painted: its body, light and deep colours, whether it wears a
/// leaf, and the spots or seeds on its skin.</summary>
internal readonly record struct FruitLook(
    FruitShape Shape,
    Vector2 Radii,
    Color Light,
    Color Deep,
    bool Leaf,
    Color SpotColor,
    int Spots);
