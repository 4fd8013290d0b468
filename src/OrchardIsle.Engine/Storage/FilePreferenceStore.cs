using System;
using System.Collections.Generic;
using System.IO;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Engine.Storage;

/// <summary>
/// A preference store kept in one file, "preferences.json", in a settings folder (by default
/// <see cref="PreferenceFolder.Default"/>). The file is read once when the store is made; every
/// change is written at once and atomically (a temporary file in the same folder is written,
/// flushed to disk and renamed over the old one), so a crash mid-write leaves the old file whole.
/// A missing file gives defaults quietly; an unreadable or corrupt one gives defaults and one log
/// warning, and the next write replaces it. A failed write is logged once and the values stay in
/// memory, so play goes on. Main thread only.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>The temporary file a write goes through before it replaces <see cref="FileName"/>.</summary>
    public const string TemporaryFileName = "preferences.json.tmp";

    private readonly Dictionary<string, PreferenceValue> values;
    private bool writeFailureLogged;

    /// <param name="folder">The settings folder; created on the first write when absent.</param>
    public FilePreferenceStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        values = Load(FilePath);
    }

    /// <summary>A store in the current user's settings folder.</summary>
    public FilePreferenceStore()
        : this(PreferenceFolder.Default)
    {
    }

    public string Folder { get; }

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.String! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    private static Dictionary<string, PreferenceValue> Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        try
        {
            return PreferenceFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"The settings file '{path}' could not be read ({exception.Message}); default settings are used and the file is rewritten on the next change.");
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Sliders set the same value many times; an unchanged value needs no disk write.
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        Save();
    }

    private void Save()
    {
        var temporaryPath = Path.Combine(Folder, TemporaryFileName);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceFileFormat.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, FilePath, overwrite: true);
            writeFailureLogged = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureLogged)
            {
                Log.Warning($"The settings could not be saved to '{FilePath}' ({exception.Message}); they are kept for this run only.");
                writeFailureLogged = true;
            }
        }
    }
}
