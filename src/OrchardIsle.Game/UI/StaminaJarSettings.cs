using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>The authored look of the stamina jar.</summary>
public sealed class StaminaJarSettings
{
    /// <summary>The jar's width in canvas units.</summary>
    public float width = 96f;

    /// <summary>The jar's height at the lowest stamina capacity.</summary>
    public float startY = 150f;

    /// <summary>The jar's height at the highest stamina capacity.</summary>
    public float endY = 260f;

    /// <summary>Fill height at ratio 0, as a share of the jar measured up from its bottom.</summary>
    public float minAnchorY;

    /// <summary>Fill height at ratio 1, as a share of the jar measured up from its bottom.</summary>
    public float maxAnchorY = 1f;

    /// <summary>How many capacity marks the jar carries.</summary>
    public int marks = 4;

    /// <summary>Fill colour by fill ratio 0..1.</summary>
    public ColorGradient gradient = new();
}
