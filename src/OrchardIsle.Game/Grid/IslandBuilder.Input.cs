using System;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Grid;

/// <summary>The pointer side of the island: the hover outline and the input manager that moves it.</summary>
public static partial class IslandBuilder
{
    /// <summary>Adds the hover outline and an <see cref="InputManager"/> for <paramref name="island"/>.</summary>
    public static InputManager AddInput(Scene scene, Island island)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(island);

        var input = scene.CreateObject("Input").AddComponent<InputManager>();
        input.gridManager = island.gridManager;
        input.tileHighlighter = CreateOutline(scene, island.Transform, "Hover Outline", IslandSpriteNames.HoverOutline, OutlineOrder);
        input.tileHighlighter.SceneObject.SetActive(false);
        return input;
    }

    /// <summary>Gives the scene's placement controller <paramref name="count"/> placement indicators
    /// over <paramref name="island"/>, all off.</summary>
    public static PlacementSystem AddPlacementIndicators(Scene scene, Island island, PlacementSystem placement, int count)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(island);
        ArgumentNullException.ThrowIfNull(placement);
        placement.gridManager = island.gridManager;
        for (var i = 0; i < count; i++)
        {
            var indicator = CreateOutline(scene, island.Transform, "Placement Indicator", IslandSpriteNames.PlacementIndicator, OutlineOrder - 1);
            indicator.SceneObject.SetActive(false);
            placement.tileIndicator.Add(indicator);
        }

        return placement;
    }

    /// <summary>An outline over a tile with one sprite per corner shape.</summary>
    public static TileHighlighter CreateOutline(Scene scene, Transform parent, string name, Func<Config.CornerType, string> spriteFor, int order)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(spriteFor);
        var outline = scene.CreateObject(name, parent);
        var highlighter = outline.AddComponent<TileHighlighter>();
        highlighter.sr = outline.AddComponent<SpriteRenderer>();
        highlighter.sr.SortingOrder = order;
        foreach (var corner in IslandSpriteNames.Corners)
        {
            highlighter.sprites.Add(new CornerSprite(corner, spriteFor(corner)));
        }

        highlighter.SetSprite(Config.CornerType.None);
        return highlighter;
    }
}
