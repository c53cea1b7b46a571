namespace Tessera.Engine.Persistence;

/// <summary>What stands at one of the store's file names, looked at without following a link.</summary>
internal enum SlotKind
{
    Missing,
    File,
    /// <summary>A folder, a link, a FIFO or a device: something the store must not write over.</summary>
    Other,
}
