using System.Numerics;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>Plays the shared harvest particle effect.</summary>
/// <remarks>This form only takes the request; the effect is being written.</remarks>
public sealed class ParticleEffectManager : Singleton<ParticleEffectManager>
{
    /// <summary>One burst of harvest particles at world position <paramref name="pos"/>.</summary>
    public void PlayHarvestVFX(Vector3 pos)
    {
    }
}
