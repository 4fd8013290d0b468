using System.Collections.Generic;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>Every named sound effect of the game, with its variants and peak level.</summary>
public static partial class EffectDesigns
{
    /// <summary>The designs, one per named group.</summary>
    public static IReadOnlyList<SoundDesign> All { get; } =
    [
        new(SoundNames.CardHover, 3, -9f, CardHover) { Mono = true },
        new(SoundNames.Hover, 2, -9f, Hover) { Mono = true },
        new(SoundNames.Click, 3, -6f, Click) { Mono = true },
        new(SoundNames.Confirm, 2, -5f, Confirm),
        new(SoundNames.DrawCard, 3, -6f, DrawCard),
        new(SoundNames.Discard, 2, -5f, Discard),
        new(SoundNames.Evolve, 2, -3f, Evolve),
        new(SoundNames.Crossbreed, 2, -3f, Crossbreed),
        new(SoundNames.Empty, 1, -5f, Empty) { Mono = true },
        new(SoundNames.Snap, 3, -6f, Snap) { Mono = true },
        new(SoundNames.Dig, 3, -3f, Dig),
        new(SoundNames.Grow, 2, -5f, Grow),
        new(SoundNames.Ding, 2, -5f, Ding),
        new(SoundNames.Harvest, 3, -3f, Harvest),
        new(SoundNames.Counter, 3, -10f, Counter) { Mono = true },
        new(SoundNames.Coin, 2, -4f, Coin),
        new(SoundNames.Error, 1, -6f, Error) { Mono = true },
        new(SoundNames.Purchase, 2, -3f, Purchase),
        new(SoundNames.SpeechBubblePopUp, 2, -6f, SpeechBubblePopUp) { Mono = true },
        new(SoundNames.Typing, 3, -12f, Typing) { Mono = true },
        new(SoundNames.Tear, 2, -6f, Tear),
    ];
}
