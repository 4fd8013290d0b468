namespace OrchardIsle.Game.UI;

/// <summary>One box of a tooltip: a title line and a rich-text content line; an empty string hides its line.</summary>
public readonly struct LabelData(string title, string content)
{
#pragma warning disable IDE1006 // tooltip entries are read as plain data under these names
    public readonly string title = title;
    public readonly string content = content;
#pragma warning restore IDE1006
}
