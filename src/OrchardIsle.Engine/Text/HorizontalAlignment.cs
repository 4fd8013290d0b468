namespace OrchardIsle.Engine.Text;

/// <summary>Where lines sit across the text's rectangle.</summary>
public enum HorizontalAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
