namespace OrchardIsle.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured (or, with no texture, solid) quad.</summary>
    Quad = 0,

    /// <summary>Limits later commands to a screen rectangle, inside any enclosing clip.</summary>
    PushClip = 1,

    /// <summary>Ends the innermost clip.</summary>
    PopClip = 2,

    /// <summary>Draws later commands through a material, until <see cref="EndMaterial"/>.</summary>
    BeginMaterial = 3,

    EndMaterial = 4,
}
