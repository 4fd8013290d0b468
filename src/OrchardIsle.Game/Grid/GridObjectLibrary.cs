using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The grid-object templates by name. The card-object table names the object each placeable card
/// puts on the island; the scene registers a template under every such name.
/// </summary>
public sealed class GridObjectLibrary : Singleton<GridObjectLibrary>
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    /// <summary>Registers <paramref name="template"/> under <paramref name="name"/>, replacing an earlier one.</summary>
    public void Register(string name, Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        templates[name] = template;
    }

    /// <summary>The template registered under <paramref name="name"/>.</summary>
    public bool TryGet(string name, out Template template)
    {
        if (templates.TryGetValue(name, out var found))
        {
            template = found;
            return true;
        }

        template = null!;
        return false;
    }
}
