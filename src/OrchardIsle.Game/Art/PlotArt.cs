using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;
using T = OrchardIsle.Game.Art.IslandTileArt;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The dug plot a crop stands in: tilled earth with furrows inside the tile's diamond, shaped to
/// the tile's corner so an edge tile's plot follows its rounded coast; and its rim, a ridge of
/// turned earth drawn over the plot's edge.
/// </summary>
internal static class PlotArt
{
    private const float Inset = 14f;

    private static readonly Color Tilled = Color.FromHex("#8A5532");
    private static readonly Color TilledLight = Color.FromHex("#B07447");
    private static readonly Color Furrow = Color.FromHex("#6A3C22");
    private static readonly Color Ridge = Color.FromHex("#C98C58");

    public static void Plot(Canvas canvas, CornerType corner)
    {
        var bed = T.Diamond(corner, 0f, Inset);
        canvas.Fill(bed, Paint.Linear(new Vector2(T.Width * 0.3f, 0f), TilledLight, new Vector2(T.Width * 0.7f, T.DiamondHeight), Tilled));

        // Furrows run along one diagonal of the diamond, kept inside the bed.
        for (var i = -2; i <= 2; i++)
        {
            var centre = new Vector2((T.Width / 2f) + (i * 16f), (T.DiamondHeight / 2f) + (i * 8f));
            var along = new Vector2(20f, -10f);
            canvas.Fill(new Capsule(centre - along, centre + along, 2.2f).Intersect(bed.Inflate(-4f)), Furrow.WithAlpha(0.7f));
        }
    }

    public static void Border(Canvas canvas, CornerType corner)
    {
        var bed = T.Diamond(corner, 0f, Inset);
        canvas.Stroke(bed, 4f, Ridge);
        canvas.Stroke(bed.Inflate(2.5f), 1.5f, ArtPalette.Ink.WithAlpha(0.5f));
    }
}
