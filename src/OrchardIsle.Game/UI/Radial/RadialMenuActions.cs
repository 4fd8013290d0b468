using System;
using System.Collections.Generic;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// The actions the radial menu's items can run, registered by the features that own them under the
/// ids of <see cref="RadialActionIds"/>. An item whose action nobody registered is left out of the
/// ring; one whose action is registered but not available now is shown dimmed and does nothing.
/// Registering an id again replaces the earlier registration, so a feature that registers each
/// time it comes to life never holds two; it removes its own with <see cref="Unregister"/>.
/// </summary>
public sealed class RadialMenuActions : Singleton<RadialMenuActions>
{
    private readonly Dictionary<string, Registration> registrations = new(StringComparer.Ordinal);

    /// <summary>How many actions are registered.</summary>
    public int Count => registrations.Count;

    /// <summary>Goes up on every change of what is registered, so the menu knows to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Registers <paramref name="handler"/> as the action <paramref name="id"/>; while
    /// <paramref name="isAvailable"/> says no, the item shows dimmed and selecting it runs nothing.</summary>
    public void Register(string id, Action handler, Func<bool>? isAvailable = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(handler);
        registrations[id] = new Registration(handler, isAvailable);
        Version++;
    }

    /// <summary>Removes the action <paramref name="id"/>; nothing happens when it is not registered.</summary>
    public void Unregister(string id)
    {
        if (registrations.Remove(id))
        {
            Version++;
        }
    }

    public bool IsRegistered(string id) => registrations.ContainsKey(id);

    /// <summary>Whether the action is registered and can run now.</summary>
    public bool IsAvailable(string id) =>
        registrations.TryGetValue(id, out var registration) && (registration.IsAvailable is null || registration.IsAvailable());

    /// <summary>Runs the action when it is registered and available; false, and nothing runs, otherwise.</summary>
    public bool TryRun(string id)
    {
        if (!IsAvailable(id))
        {
            return false;
        }

        registrations[id].Handler();
        return true;
    }

    private readonly record struct Registration(Action Handler, Func<bool>? IsAvailable);
}
