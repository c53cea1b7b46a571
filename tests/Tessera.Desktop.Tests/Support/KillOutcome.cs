namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// What one kill found: the last drop whose write the log says had begun, the drop of the state kept on the
/// disk (none before the first drop or after the clear), and whether the restarted program resumed it.
/// </summary>
public sealed record KillOutcome(int Kill, double AtSeconds, int LastWriteStarted, int? Restored, bool Cleared, bool ResumedInWindow, string? Problem);
