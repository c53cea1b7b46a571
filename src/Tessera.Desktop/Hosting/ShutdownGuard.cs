using System.Runtime.InteropServices;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// Bounds the way out. Closing the window waits on the graphics driver, and after a failure in a frame a
/// driver has been seen never to return; once armed, the guard ends the process with the exit code it was
/// given if the shutdown has not finished within the wait.
/// </summary>
public sealed class ShutdownGuard : IDisposable
{
    public static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(5);

    private readonly ManualResetEventSlim _done = new();
    private readonly TaskCompletionSource _watched = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ShutdownGuard(TimeSpan wait, int exitCode, Action<int> exit)
    {
        var watcher = new Thread(() =>
        {
            try
            {
                if (!_done.Wait(wait)) exit(exitCode);
            }
            finally
            {
                _watched.TrySetResult();
            }
        })
        { IsBackground = true, Name = "shutdown guard" };
        watcher.Start();
    }

    /// <summary>Ends once the guard has let the shutdown be or ended the process (the latter only seen where the way out is not the real one).</summary>
    public Task Watched => _watched.Task;

    /// <summary>Starts the clock; <paramref name="exit"/> is how the process ends (by default at once, skipping anything still waiting).</summary>
    public static ShutdownGuard Arm(TimeSpan wait, int exitCode, Action<int>? exit = null) => new(wait, exitCode, exit ?? ExitNow);

    /// <summary>The shutdown finished in time.</summary>
    public void Dispose() => _done.Set();

    /// <summary>Ends the process at once with <paramref name="code"/>, after flushing what it has said.</summary>
    public static void ExitNow(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) ImmediateExit(code);
        Environment.Exit(code);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ImmediateExit(int code);
}
