using System;
using System.Collections.Generic;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Config;

/// <summary>
/// Maps the effect names written in the card-effect table to factories. An entry of that table
/// is an object such as <c>{"effect": "Draw", "amount": 2}</c>: "effect" picks the factory, which
/// reads the remaining fields from the row it is given (unread fields are reported as unknown).
/// </summary>
public sealed class EffectRegistry
{
    /// <summary>The field of an effect entry that names its kind.</summary>
    public const string EffectField = "effect";

    private readonly Dictionary<string, Func<ContentRow, Effect>> factories = new(StringComparer.Ordinal);

    /// <summary>The registered names, in no particular order.</summary>
    public IEnumerable<string> Names => factories.Keys;

    /// <summary>Adds the factory for effects named <paramref name="name"/> (exact case).</summary>
    /// <exception cref="InvalidOperationException">The name is registered already.</exception>
    public EffectRegistry Register(string name, Func<ContentRow, Effect> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!factories.TryAdd(name, factory))
        {
            throw new InvalidOperationException($"The effect \"{name}\" is registered twice.");
        }

        return this;
    }

    /// <summary>Builds the effect that <paramref name="row"/> describes.</summary>
    /// <exception cref="ContentException">The row names no registered effect, or its fields are wrong.</exception>
    public Effect Create(ContentRow row)
    {
        var name = row.String(EffectField);
        if (!factories.TryGetValue(name, out var factory))
        {
            var known = factories.Count == 0 ? "none are registered yet" : "known: " + string.Join(", ", SortedNames());
            throw row.Error(EffectField, $"unknown effect \"{name}\" ({known}).");
        }

        return factory(row);
    }

    private List<string> SortedNames()
    {
        var names = new List<string>(factories.Keys);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
