namespace Tessera.Engine.Headless;

/// <summary>What the game asked the sound device to do, for tests to read.</summary>
public sealed record SoundEvent(long Frame, string Action, string Clip, bool Loop);
