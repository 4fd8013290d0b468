using System.Text.Json.Serialization;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>The save's serialisation, generated at build time so loading spends no time on reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveGame))]
internal sealed partial class SaveGameJsonContext : JsonSerializerContext;
