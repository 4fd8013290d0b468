namespace OrchardIsle.Engine.Text;

/// <summary>How a text is laid out. <see cref="FontSize"/> is the em size in canvas units.</summary>
public readonly record struct TextSettings(
    float FontSize,
    HorizontalAlignment HorizontalAlignment = HorizontalAlignment.Left,
    VerticalAlignment VerticalAlignment = VerticalAlignment.Top,
    bool Wrap = true,
    bool RichText = true,
    bool UpperCase = false,
    float LineSpacing = 1f);
