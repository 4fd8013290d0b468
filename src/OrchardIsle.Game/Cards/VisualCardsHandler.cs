using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Cards;

/// <summary>Parent of every card visual, so the visuals draw together above the hand's slots. It
/// keeps the visuals of cards that left, by template, and hands them to the next cards dealt, so a
/// deal does not build every face anew.</summary>
public sealed class VisualCardsHandler : Component
{
    private readonly Dictionary<Template, Stack<CardVisual>> spareVisuals = [];

    /// <summary>The handler of the running scene, or null when there is none.</summary>
#pragma warning disable IDE1006 // the hand's code reads the handler under this name
    public static VisualCardsHandler? instance { get; private set; }
#pragma warning restore IDE1006

    /// <summary>A visual made from <paramref name="template"/>: a spare one, cleared and shown again as
    /// the last of the visuals, or a new one.</summary>
    public CardVisual TakeVisual(Template template)
    {
        if (spareVisuals.TryGetValue(template, out var spares))
        {
            while (spares.TryPop(out var spare))
            {
                if (!spare.IsDestroyed && !spare.SceneObject.IsDestroyRequested)
                {
                    spare.Transform.SetAsLastSibling();
                    spare.SceneObject.SetActive(true);
                    return spare;
                }
            }
        }

        return template.Instantiate<CardVisual>(Scene, Transform);
    }

    /// <summary>Takes back the visual of a card that left: it lets go of the card, returns to its
    /// authored look and waits, hidden, for the next card of its template. False when it cannot be
    /// kept (it is going, or is not one of this handler's); the caller then destroys it.</summary>
    public bool ReturnVisual(Template template, CardVisual visual)
    {
        if (visual.IsDestroyed || visual.SceneObject.IsDestroyRequested || IsDestroyed || SceneObject.IsDestroyRequested || visual.Transform.Parent != Transform)
        {
            return false;
        }

        visual.Release();
        visual.SceneObject.SetActive(false);
        if (!spareVisuals.TryGetValue(template, out var spares))
        {
            spares = new Stack<CardVisual>();
            spareVisuals[template] = spares;
        }

        spares.Push(visual);
        return true;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
