using System.Numerics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>Plays the shared harvest particle effect where a harvested crop stood.</summary>
public sealed class ParticleEffectManager : Singleton<ParticleEffectManager>
{
    /// <summary>The harvest particle system; without one, harvests play no particles.</summary>
    public ParticleSystem? harvestFX;

    /// <summary>One harvest particle at world position <paramref name="pos"/>.</summary>
    public void PlayHarvestVFX(Vector3 pos)
    {
        if (harvestFX is null || harvestFX.IsDestroyed)
        {
            return;
        }

        harvestFX.Transform.Position = pos;
        harvestFX.Simulation.Emit(1, new Vector2(pos.X, pos.Y));
    }
}
