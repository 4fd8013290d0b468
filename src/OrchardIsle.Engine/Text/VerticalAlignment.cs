namespace OrchardIsle.Engine.Text;

/// <summary>Where the block of lines sits in the text's rectangle.</summary>
public enum VerticalAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
