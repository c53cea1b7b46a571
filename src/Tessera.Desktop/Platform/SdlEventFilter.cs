using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>SDL's event callback: user data and a pointer to the event; the answer only matters to filters, not watches.</summary>
[UnmanagedFunctionPointer(CallingConvention.Cdecl)]
internal delegate int SdlEventFilter(IntPtr userData, IntPtr sdlEvent);
