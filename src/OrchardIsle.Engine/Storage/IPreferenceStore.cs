namespace OrchardIsle.Engine.Storage;

/// <summary>
/// A small key-value store that outlives the program (settings such as volumes). Reads of a key
/// that is absent, or holds another type, give the default. A write is seen by the next read at
/// once; a store on disk may keep it there a little later, and <see cref="Flush"/> waits for that.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Waits until every write so far is kept; called before the program ends.</summary>
    void Flush();
}
