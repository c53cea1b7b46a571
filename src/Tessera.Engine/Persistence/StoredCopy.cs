namespace Tessera.Engine.Persistence;

/// <summary>One copy of the records on the disk as read at load: its records when it is good.</summary>
internal readonly record struct StoredCopy(Dictionary<string, int>? Values, bool Unusable)
{
    public static StoredCopy Missing => new(null, false);

    /// <summary>A copy that exists but could not be used: damaged or unreadable.</summary>
    public static StoredCopy Unreadable => new(null, true);
}
