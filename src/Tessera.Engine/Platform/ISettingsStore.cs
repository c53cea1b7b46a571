namespace Tessera.Engine.Platform;

/// <summary>The persistent integer settings store: string keys, 32-bit values.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteAll();

    /// <summary>Sets several values together: a store that writes through writes them in one go, all or none.</summary>
    void SetInts(IReadOnlyList<(string Key, int Value)> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, value) in values) SetInt(key, value);
    }

    /// <summary>Called once a frame: a store whose last write failed tries it again now and then.</summary>
    void RetryIfDue()
    {
    }
}
