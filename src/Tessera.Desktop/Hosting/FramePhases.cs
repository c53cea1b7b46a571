namespace Tessera.Desktop.Hosting;

/// <summary>Where one drawn frame's time went: its game update (every frame run in its turn), its drawing, the
/// buffer swap, where the software renderer does most of its work, and the textures made after it; and the
/// whole of it, which also holds whatever came between (the frame's drawing list and fingerprint).</summary>
public readonly record struct FramePhases(long Frame, double Work, double Update, double Drawing, double Swap, double Textures);
