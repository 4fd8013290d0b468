using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Cards;

/// <summary>A combo card: dropped on another card it is played onto that card, at no cost.</summary>
public class ComboCard : Card
{
    public override void TryCombine(Card card)
    {
        CardActionRules.Flash(card, SoundNames.Evolve);
        Target ??= [];
        Target.Add(card);
        PlayCard();
    }
}
