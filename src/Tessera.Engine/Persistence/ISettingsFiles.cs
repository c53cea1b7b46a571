namespace Tessera.Engine;

/// <summary>
/// The few file operations the settings store needs, kept behind a seam so that a full disk,
/// a refused rename or a kill between two steps can be staged on purpose.
/// </summary>
internal interface ISettingsFiles
{
    bool Exists(string path);

    byte[] Read(string path);

    void CreateFolder(string folder);

    /// <summary>Writes the whole file, replacing any old one, and flushes it to the disk before returning.</summary>
    void WriteDurably(string path, byte[] data);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, atomically replacing what was there.</summary>
    void Replace(string from, string to);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, failing rather than replacing anything.</summary>
    void MoveAside(string from, string to);

    /// <summary>Makes the renames in the folder durable.</summary>
    void SyncFolder(string folder);
}
