namespace OrchardIsle.Game.Art;

/// <summary>Sprite names of the targeting arrow.</summary>
public static class ArrowSpriteNames
{
    public const string Node = "arrow_node";
    public const string Head = "arrow_head";
}
