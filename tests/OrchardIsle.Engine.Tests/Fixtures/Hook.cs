namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>The names <see cref="HookRecorder"/> writes down for each call it receives.</summary>
internal static class Hook
{
    public const string Created = "Created";
    public const string Enabled = "Enabled";
    public const string Start = "Start";
    public const string Update = "Update";
    public const string LateUpdate = "LateUpdate";
    public const string Disabled = "Disabled";
    public const string Destroyed = "Destroyed";
}
