using System.Reflection;

namespace OrchardIsle;

/// <summary>The game's name and version as the player and crash reports see them.</summary>
internal static class GameVersion
{
    public const string Name = "Orchard Isle";

    /// <summary>The assembly's informational version (with the commit when the build records one).</summary>
    public static string Informational { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
