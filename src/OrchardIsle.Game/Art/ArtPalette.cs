/*
 * Supplies the fixed colours that the sprite painters share, each parsed from its hex text once
 * when the type is initialised. A hue usually comes as a light, a plain and a deep tone: the
 * painters start a gradient with the light one and end it with a darker one. Changing a value here
 * therefore recolours every sprite that reads it.
 */
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Art;

/// <summary>The warm colours every painted sprite is drawn from, so the set reads as one style.</summary>
internal static class ArtPalette
{
    /// <summary>The outline of every sprite: a deep warm brown rather than black.</summary>
    public static readonly Color Ink = Color.FromHex("#4A2E1F");
    /// <summary>
    /// Eight digits instead of six: the shadow carries its own opacity, so painters hand it to
    /// Canvas.Shadow unchanged.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#2A1A1240");

    public static readonly Color GoldLight = Color.FromHex("#FFE08A");
    public static readonly Color Gold = Color.FromHex("#F5B93E");
    public static readonly Color GoldDeep = Color.FromHex("#C9801F");

    public static readonly Color SkyLight = Color.FromHex("#B8ECFF");
    public static readonly Color Sky = Color.FromHex("#5CB8E6");
    public static readonly Color SkyDeep = Color.FromHex("#2F7FB8");

    public static readonly Color WoodLight = Color.FromHex("#D9975B");
    public static readonly Color Wood = Color.FromHex("#B06B3A");
    public static readonly Color WoodDeep = Color.FromHex("#7A4424");

    public static readonly Color EmberLight = Color.FromHex("#FFD166");
    public static readonly Color Ember = Color.FromHex("#FF8A3D");
    public static readonly Color EmberDeep = Color.FromHex("#E0542E");

    public static readonly Color LeafLight = Color.FromHex("#A8D672");
    public static readonly Color Leaf = Color.FromHex("#6FAE4A");
    public static readonly Color LeafDeep = Color.FromHex("#3F7A34");

    public static readonly Color Cream = Color.FromHex("#FFF6E0");
    public static readonly Color Parchment = Color.FromHex("#F6E3BC");
    public static readonly Color ParchmentDeep = Color.FromHex("#E2C48E");

    /// <summary>
    /// Also carries its own opacity, which lets the body's colour show through the gloss.
    /// </summary>
    public static readonly Color Highlight = Color.FromHex("#FFFFFF99");
}
