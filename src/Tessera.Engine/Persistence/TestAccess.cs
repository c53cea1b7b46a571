using System.Runtime.CompilerServices;

// The engine's tests drive the settings store through its file-system seam to stage failures and kills.
[assembly: InternalsVisibleTo("Tessera.Engine.Tests")]
