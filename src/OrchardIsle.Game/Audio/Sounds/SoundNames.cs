/*
 * Names the effect groups; each string is the key in SoundCatalog.Effects, the base of the clip
 * names and part of the cache key. The lookup is ordinal, so case and spaces count.
 */
namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>The names of the game's sound-effect groups, as callers ask for them.</summary>
public static class SoundNames
{
    public const string CardHover = "CardHover";
    public const string Hover = "Hover";
    public const string Click = "Click";
    public const string Confirm = "Confirm";
    public const string DrawCard = "DrawCard";
    public const string Discard = "Discard";
    public const string Evolve = "Evolve";
    public const string Crossbreed = "Crossbreed";
    public const string Empty = "Empty";
    public const string Snap = "Snap";
    public const string Dig = "Dig";
    public const string Grow = "Grow";
    public const string Ding = "Ding";
    public const string Harvest = "Harvest";
    public const string Counter = "Counter";
    public const string Coin = "Coin";
    public const string Error = "Error";
    public const string Purchase = "Purchase";
    /// <summary>
    /// The value has spaces, unlike the identifier, so look it up through the constant; nameof
    /// would not match.
    /// </summary>
    public const string SpeechBubblePopUp = "Speech Bubble Pop Up";
    public const string Typing = "Typing";
    public const string Tear = "Tear";
}
