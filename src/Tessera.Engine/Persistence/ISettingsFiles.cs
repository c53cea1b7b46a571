namespace Tessera.Engine.Persistence;

/// <summary>
/// The few file operations the settings store needs, kept behind a seam so that a full disk,
/// a refused rename or a kill between two steps can be staged on purpose.
/// </summary>
internal interface ISettingsFiles
{
    /// <summary>What is at <paramref name="path"/>, without following a link.</summary>
    SlotKind Kind(string path);

    /// <summary>Reads a regular file of at most <see cref="FileSettingsStore.LimitBytes"/>; anything else throws <see cref="IOException"/>.</summary>
    byte[] Read(string path);

    void CreateFolder(string folder);

    /// <summary>Creates the file, failing if anything at all is at the path, writes it whole and flushes it to the disk.</summary>
    void WriteDurably(string path, byte[] data);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, atomically replacing what was there.</summary>
    void Replace(string from, string to);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, failing rather than replacing anything.</summary>
    void MoveAside(string from, string to);

    /// <summary>Removes a file or a link (never what a link points to).</summary>
    void Delete(string path);

    /// <summary>Makes the renames in the folder durable.</summary>
    void SyncFolder(string folder);
}
