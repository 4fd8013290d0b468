using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The sprites of the game by name. Content refers to sprites by these names; a name that is not
/// here is a content error that the content check reports, never a crash at draw time.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public int Count => sprites.Count;

    public IEnumerable<string> Names => sprites.Keys;

    /// <summary>Adds or replaces the sprite under its name.</summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>Adds every sprite of <paramref name="other"/>, replacing those of the same name.</summary>
    public void AddAll(SpriteLibrary other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var sprite in other.sprites.Values)
        {
            Add(sprite);
        }
    }

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite of that name; throws a clear error when there is none.</summary>
    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"There is no sprite named '{name}'.");
}
