using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// A crop card: it plants its crop like any placeable card, and dropped on another crop card it is
/// consumed to evolve that card (same crop and generation) or to cross-pollinate it into their
/// hybrid (different crops of a hybrid pair, same generation).
/// </summary>
public class CropCard : PlaceableCard
{
    /// <summary>Gives the card its crop's traits (none when the id has no trait row), then sets it
    /// up, so the face is dressed with them.</summary>
    public override void Initialize(CardID id)
    {
        cropTraits.Clear();
        if (ConfigManager.TryGetInstance(out var config) && config.cropTraitConfig.GetCropTraits(id) is { } traits)
        {
            cropTraits.AddRange(traits);
        }

        base.Initialize(id);
    }

    /// <summary>The same crop evolves <paramref name="card"/>; another crop tries to cross-pollinate it.</summary>
    public override void TryCombine(Card card)
    {
        if (card.cardID == cardID)
        {
            TryEvolve(card);
        }
        else
        {
            TryCrossPollinate(card);
        }
    }

    /// <summary>Consumes this card to raise <paramref name="card"/> one generation, keeping the larger
    /// bonus yield; a card at the highest generation evolves no further. When only the stamina
    /// stands in the way the drop is refused for it.</summary>
    public void TryEvolve(Card card)
    {
        if (!CardActionRules.IsUnlocked(TechniqueType.Combine) || card.Generation != Generation
            || !GameManager.Instance.userData.CanEvolveFrom(card.Generation))
        {
            return;
        }

        if (!CardActionRules.HasEnoughStamina(ActionType.Evolve))
        {
            RefuseDrop(DropRefusal.NotEnoughStamina, card.ScreenPosition);
            return;
        }

        card.bonusYield = System.Math.Max(card.bonusYield, bonusYield);
        card.Evolve();
        CardActionRules.Flash(card, SoundNames.Evolve);
        CardActionRules.PayFor(ActionType.Evolve);
        PlayCard();
    }

    /// <summary>Consumes this card to turn <paramref name="card"/> into their hybrid at their common
    /// generation, which never rises, so the highest generation holds here too. When only the
    /// stamina stands in the way the drop is refused for it.</summary>
    public void TryCrossPollinate(Card card)
    {
        if (!CardActionRules.IsUnlocked(TechniqueType.CrossPollinate))
        {
            return;
        }

        var result = cardCombinationConfig.GetCombinationResult(cardID, card.cardID);
        if (result == CardID.None || card.Generation != Generation)
        {
            return;
        }

        if (!CardActionRules.HasEnoughStamina(ActionType.CrossPollinate))
        {
            RefuseDrop(DropRefusal.NotEnoughStamina, card.ScreenPosition);
            return;
        }

        Log.Debug("Crossbred Result: " + result);

        card.ChangeKind(result);
        card.SetGeneration((card.Generation + Generation) / 2);
        card.bonusYield = System.Math.Max(card.bonusYield, bonusYield);
        CardActionRules.Flash(card, SoundNames.Crossbreed);
        CardActionRules.PayFor(ActionType.CrossPollinate);
        PlayCard();
    }
}
