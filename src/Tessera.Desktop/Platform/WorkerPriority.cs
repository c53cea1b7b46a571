using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Lowers the scheduling priority of the calling worker thread, once per thread. Pictures are decoded on the
/// shared workers; lowered, they give way to the window's thread and the renderer's threads, so a page that
/// brings forty pictures on at once does not hold up the frame that shows them (the frame's thread, woken
/// from a short wait, otherwise queued behind the decodes for up to 30 ms). What else runs on those workers
/// (reading music, writing records) is background work too. Where threads have no priority of their own
/// (off Linux) this does nothing.
/// </summary>
public static class WorkerPriority
{
    // Niceness 10: such a thread gets about a tenth of a core's share against one at the usual 0.
    private const int Nice = 10;
    private const int ProcessOrThread = 0;

    [ThreadStatic]
    private static bool _lowered;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void LowerThisThread()
    {
        if (_lowered || _unavailable) return;
        _lowered = true;
        try
        {
            // On Linux a thread is a task of its own, and its id names it here.
            _ = setpriority(ProcessOrThread, gettid(), Nice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int setpriority(int which, int who, int priority);

    [DllImport("libc.so.6")]
    private static extern int gettid();
}
