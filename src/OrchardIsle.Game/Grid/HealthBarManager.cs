using System.Collections.Generic;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// Keeps track of the objects that show a health bar. The bars themselves are drawn by the crop
/// indicator work; until then this only records which breakable objects are bound and drops them
/// once they are gone.
/// </summary>
public sealed class HealthBarManager : Singleton<HealthBarManager>
{
    private readonly List<BreakableObject> bound = [];

    public IReadOnlyList<BreakableObject> Bound => bound;

    /// <summary>Gives <paramref name="breakable"/> a health bar, once.</summary>
    public void BindToHealthBar(BreakableObject breakable)
    {
        bound.RemoveAll(static b => b.IsDestroyed);
        if (!bound.Contains(breakable))
        {
            bound.Add(breakable);
        }
    }
}
