using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The health bars over breakable objects, pooled: a bar whose object is gone is reused, else a
/// new one is made from <see cref="healthBarPrefab"/> as a child of the manager; the pool never
/// shrinks. One per scene: a second manager destroys its own object. Objects the island puts down
/// before the manager starts are given their bars when it starts.
/// </summary>
public sealed class HealthBarManager : Component
{
    private static HealthBarManager? instance;

    private readonly List<BreakableObject> placed = [];

    /// <summary>Every bar made so far.</summary>
    public readonly List<HealthBar> healthBars = [];

    /// <summary>The bar template; its root carries a <see cref="HealthBar"/>.</summary>
    public Template? healthBarPrefab;

    /// <summary>The scene's manager; throws when there is none.</summary>
    public static HealthBarManager Instance =>
        TryGetInstance(out var manager) ? manager : throw new System.InvalidOperationException("The scene holds no active HealthBarManager.");

    /// <summary>The scene's manager, searching the active scene when none is registered.</summary>
    public static bool TryGetInstance([NotNullWhen(true)] out HealthBarManager? manager)
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = Scene.Active?.FindFirst<HealthBarManager>();
        }

        manager = instance;
        return manager is not null;
    }

    /// <summary>Binds a free bar, or a new one, to <paramref name="target"/>; an object keeps the bar it has.</summary>
    public void BindToHealthBar(BreakableObject target)
    {
        var free = -1;
        for (var i = 0; i < healthBars.Count; i++)
        {
            if (healthBars[i].linkedObject == target)
            {
                return;
            }

            if (free < 0 && healthBars[i].IsAvailable)
            {
                free = i;
            }
        }

        if (free >= 0)
        {
            healthBars[free].Bind(target);
            return;
        }

        if (healthBarPrefab is null)
        {
            return;
        }

        var bar = healthBarPrefab.Instantiate<HealthBar>(Scene, Transform);
        healthBars.Add(bar);
        bar.Bind(target);
    }

    protected override void OnCreated()
    {
        if (instance is not null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
    }

    protected override void OnStart()
    {
        if (instance != this)
        {
            return;
        }

        Scene.FindAll(placed);
        for (var i = 0; i < placed.Count; i++)
        {
            if (!placed[i].canChangePosition && placed[i].currentHP > 0)
            {
                BindToHealthBar(placed[i]);
            }
        }

        placed.Clear();
    }
}
