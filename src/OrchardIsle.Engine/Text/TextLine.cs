namespace OrchardIsle.Engine.Text;

/// <summary>One laid-out line: its item range, width without trailing spaces, and vertical metrics in canvas units.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Ascent, float Height);
