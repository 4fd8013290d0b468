namespace OrchardIsle.Engine.UI;

/// <summary>What a <see cref="ContentSizeFitter"/> sizes its element to along one axis.</summary>
public enum FitMode
{
    /// <summary>The axis is left alone.</summary>
    Unconstrained = 0,

    MinSize = 1,

    PreferredSize = 2,
}
