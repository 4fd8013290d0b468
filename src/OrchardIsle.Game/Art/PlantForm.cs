namespace OrchardIsle.Game.Art;

/// <summary>How a crop grows on its plot.</summary>
internal enum PlantForm
{
    /// <summary>A small tree with a round crown, the fruit hanging in it.</summary>
    Tree,

    /// <summary>A low leafy bush studded with berries.</summary>
    Bush,

    /// <summary>A vine climbing a stake, the fruit hanging from it.</summary>
    Vine,

    /// <summary>Broad leaves low on the ground around one big fruit.</summary>
    Melon,
}
