// One namespace per folder; the engine's parts use one another freely, so their namespaces are brought
// in once here rather than in every file. The headless host stays out: the engine itself never needs it.
global using Tessera.Engine.Audio;
global using Tessera.Engine.Core;
global using Tessera.Engine.Imaging;
global using Tessera.Engine.InputScripts;
global using Tessera.Engine.Persistence;
global using Tessera.Engine.Physics;
global using Tessera.Engine.Platform;
global using Tessera.Engine.Rendering;
global using Tessera.Engine.UI;
