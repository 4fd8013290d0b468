using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Game.Art;

/// <summary>
/// Every sprite of the game, painted by code into one atlas and registered in the
/// scene's sprite library under the names of <see cref="SpriteNames"/>.
/// </summary>
public static class GameArt
{
    /// <summary>Icons and frames are sized for the interface: one texel per logical pixel at 100 texels per unit.</summary>
    public const float PixelsPerUnit = 100f;

    private static readonly System.Lazy<System.Collections.Generic.IReadOnlySet<string>> SpriteNameSet = new(static () =>
    {
        var builder = new AtlasBuilder();
        AddTo(builder);
        return builder.Names;
    });

    /// <summary>Whether the art has a sprite called <paramref name="name"/>, without painting any.</summary>
    public static bool Has(string name) => SpriteNameSet.Value.Contains(name);

    /// <summary>Adds every sprite to <paramref name="builder"/>.</summary>
    public static void AddTo(AtlasBuilder builder)
    {
        System.ArgumentNullException.ThrowIfNull(builder);
        builder.Add(SpriteNames.GoldLeafIcon, IconArt.Size, IconArt.Size, IconArt.GoldLeaf, pixelsPerUnit: PixelsPerUnit);
        builder.Add(SpriteNames.XpIcon, IconArt.Size, IconArt.Size, IconArt.Xp, pixelsPerUnit: PixelsPerUnit);
        builder.Add(SpriteNames.LogisticsPointIcon, IconArt.Size, IconArt.Size, IconArt.LogisticsPoint, pixelsPerUnit: PixelsPerUnit);
        builder.Add(SpriteNames.StaminaIcon, IconArt.Size, IconArt.Size, IconArt.Stamina, pixelsPerUnit: PixelsPerUnit);

        const float panelBorder = FrameArt.PanelBorder;
        builder.Add(SpriteNames.PanelFrame, FrameArt.PanelSize, FrameArt.PanelSize, FrameArt.Panel, pixelsPerUnit: PixelsPerUnit, border: new Vector4(panelBorder));
        const float buttonBorder = FrameArt.ButtonBorder;
        builder.Add(SpriteNames.Button, FrameArt.ButtonWidth, FrameArt.ButtonHeight, FrameArt.Button, pixelsPerUnit: PixelsPerUnit, border: new Vector4(buttonBorder));
        builder.Add(SpriteNames.CardFrame, FrameArt.CardWidth, FrameArt.CardHeight, FrameArt.Card, pixelsPerUnit: PixelsPerUnit);
        IslandArt.AddTo(builder);
        DecorationArt.AddTo(builder, IslandTileArt.PixelsPerUnit);
        InterfaceArt.AddTo(builder, PixelsPerUnit);
        CardIconArt.AddTo(builder, PixelsPerUnit);
        CropArt.AddTo(builder, PixelsPerUnit);
        HudArt.AddTo(builder, PixelsPerUnit);
        ArrowArt.AddTo(builder, PixelsPerUnit);
        JournalArt.AddTo(builder, PixelsPerUnit);
        ContractArt.AddTo(builder, PixelsPerUnit);
        PortraitArt.AddTo(builder, PixelsPerUnit);
        MarketArt.AddTo(builder, PixelsPerUnit);
        RadialArt.AddTo(builder, PixelsPerUnit);
    }

    /// <summary>Paints the game's atlas without uploading it (for review and tests).</summary>
    public static AtlasImage Paint()
    {
        var builder = new AtlasBuilder();
        AddTo(builder);
        return builder.Paint();
    }

    /// <summary>Paints the atlas, uploads it through <paramref name="device"/> and registers every sprite in <paramref name="library"/>.</summary>
    public static AtlasImage Build(IGraphicsDevice device, SpriteLibrary library)
    {
        var builder = new AtlasBuilder();
        AddTo(builder);
        return builder.Build(device, library);
    }

    /// <summary>Makes the atlas ready to upload, on any thread, from <paramref name="cache"/> when an
    /// earlier run kept it (see <see cref="AtlasBuilder.Prepare"/>).</summary>
    public static PreparedAtlas Prepare(AtlasCache cache)
    {
        var builder = new AtlasBuilder();
        AddTo(builder);
        return builder.Prepare(cache);
    }
}
