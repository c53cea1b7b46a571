// The engine keeps one namespace per folder; the code above it reaches every part of it, so the
// namespaces are brought in once here rather than in every file.
global using Tessera.Engine.Audio;
global using Tessera.Engine.Core;
global using Tessera.Engine.Headless;
global using Tessera.Engine.Imaging;
global using Tessera.Engine.InputScripts;
global using Tessera.Engine.Persistence;
global using Tessera.Engine.Physics;
global using Tessera.Engine.Platform;
global using Tessera.Engine.Rendering;
global using Tessera.Engine.UI;
