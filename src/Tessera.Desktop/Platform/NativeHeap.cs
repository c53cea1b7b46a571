using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Gives the C heap's free pages back to the system. Compiling the first frames' shaders in the software
/// renderer leaves several MiB freed but still resident in the heap, which the C library returns only
/// when asked; elsewhere than on glibc this does nothing.
/// </summary>
public static class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}
