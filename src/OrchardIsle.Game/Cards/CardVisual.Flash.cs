using OrchardIsle.Engine.Particles;

namespace OrchardIsle.Game.Cards;

/// <summary>The burst the visual plays when its card evolves, cross-pollinates, takes a combo or is used.</summary>
public sealed partial class CardVisual
{
    /// <summary>The flash, or null for a visual without one.</summary>
    public UIParticleBurst? flashFX;

    /// <summary>Plays the flash from its start.</summary>
    public void PlayFlashEffect()
    {
        if (flashFX is null)
        {
            return;
        }

        flashFX.ResetEffect();
        flashFX.Play();
    }
}
