namespace Tessera.Engine.Platform;

/// <summary>The persistent integer settings store: string keys, 32-bit values.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteAll();
}
