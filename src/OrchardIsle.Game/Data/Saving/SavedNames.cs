using System;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>Reads the names a save keeps kinds by; a name this build no longer knows is left out
/// with a warning in the log, so the rest of the run still loads.</summary>
public static class SavedNames
{
    public static bool TryParse<T>(string? name, string what, out T value)
        where T : struct, Enum
    {
        if (name is not null && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value))
        {
            return true;
        }

        Log.Warning($"The saved run names a {what} \"{name}\" that this game no longer has; it is left out.");
        value = default;
        return false;
    }
}
