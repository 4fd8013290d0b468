using System.Collections.Generic;

namespace OrchardIsle.Engine.Storage;

/// <summary>A preference store that lives only in memory: for tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = [];

    public bool HasKey(string key) => values.ContainsKey(key);

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => values[key] = value;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>Nothing to wait for: the values never leave memory.</summary>
    public void Flush()
    {
    }
}
