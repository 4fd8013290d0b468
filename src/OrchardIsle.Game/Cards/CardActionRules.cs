using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// What the card kinds ask before and after an action: whether a technique is learned, whether the
/// stamina covers the action, paying for it with its experience, and the flash with its sound. A
/// scene without a stamina or experience manager charges and grants nothing.
/// </summary>
public static class CardActionRules
{
    /// <summary>Card feedback sounds play at half volume, even right after another sound.</summary>
    public const float FeedbackVolume = 0.5f;

    public static bool IsUnlocked(TechniqueType technique) =>
        GameManager.IsInstanceValid && GameManager.Instance.userData.unlockedTechniques.Contains(technique);

    public static bool HasEnoughStamina(ActionType action) =>
        !StaminaManager.TryGetInstance(out var stamina) || stamina.HasEnoughStamina(action);

    /// <summary>Charges the action's stamina and grants its experience.</summary>
    public static void PayFor(ActionType action)
    {
        if (StaminaManager.TryGetInstance(out var stamina))
        {
            stamina.UseStamina(action);
        }

        if (XpManager.TryGetInstance(out var xp))
        {
            xp.AddXp(action);
        }
    }

    /// <summary>Flashes <paramref name="card"/>'s visual and plays <paramref name="sound"/>.</summary>
    public static void Flash(Card card, string sound)
    {
        card.cardVisual?.PlayFlashEffect();
        AudioManager.Instance?.PlaySFX(sound, FeedbackVolume, true);
    }
}
