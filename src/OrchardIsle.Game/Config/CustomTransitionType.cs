namespace OrchardIsle.Game.Config;

/// <summary>How a custom button shows its normal, highlighted, pressed and disabled states.</summary>
public enum CustomTransitionType
{
    None = 0,
    Color = 1,
    SpriteSwap = 2,
    Toggle = 3,
}
