using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// Keeps a crop's parts drawing in their tile's slot: placement sets only the plot's sorting
/// order (the object's main sprite), so the border, plant, sprout and particles follow it here.
/// </summary>
public sealed class CropRendererOrder : Component, ILateUpdatable
{
    public SpriteRenderer? plot;

    public SpriteRenderer? plotBorder;

    public SpriteRenderer? sprout;

    public SpriteRenderer? plant;

    public ParticleSystem? sproutVFX;

    public ParticleSystem? smokePuffVFX;

    private int appliedOrder = int.MinValue;

    public void LateUpdate()
    {
        if (plot is null || plot.SortingOrder == appliedOrder)
        {
            return;
        }

        appliedOrder = plot.SortingOrder;
        SetOrder(plotBorder, appliedOrder);
        SetOrder(sprout, appliedOrder + 1);
        SetOrder(plant, appliedOrder + 1);
        if (sproutVFX is not null)
        {
            sproutVFX.SortingOrder = appliedOrder + 2;
        }

        if (smokePuffVFX is not null)
        {
            smokePuffVFX.SortingOrder = appliedOrder + 2;
        }
    }

    /// <summary>Every part back at <paramref name="order"/>, as built, and the next frame applies the
    /// plot's order again whatever it is: for a crop put aside to be planted again.</summary>
    internal void PutBack(int order)
    {
        SetOrder(plot, order);
        SetOrder(plotBorder, order);
        SetOrder(sprout, order);
        SetOrder(plant, order);
        if (sproutVFX is not null)
        {
            sproutVFX.SortingOrder = order;
        }

        if (smokePuffVFX is not null)
        {
            smokePuffVFX.SortingOrder = order;
        }

        appliedOrder = int.MinValue;
    }

    private static void SetOrder(SpriteRenderer? renderer, int order)
    {
        if (renderer is not null)
        {
            renderer.SortingOrder = order;
        }
    }
}
