using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Sleeps the thread until a moment of the <see cref="Stopwatch"/> clock, to within a fraction of a
/// millisecond and without spinning: on Linux the stopwatch reads the monotonic clock in nanoseconds, which
/// <c>clock_nanosleep</c> waits on directly. Elsewhere, or without it, whole milliseconds of
/// <see cref="Thread.Sleep(int)"/> do, and the frame comes up to a millisecond early.
/// </summary>
public static class PreciseSleep
{
    private const int ClockMonotonic = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;

    private static bool _unavailable = !OperatingSystem.IsLinux() || Stopwatch.Frequency != 1_000_000_000;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static void Until(long timestamp)
    {
        if (timestamp <= Stopwatch.GetTimestamp()) return;
        if (!_unavailable && NanosleepUntil(timestamp)) return;
        var ms = (int)((timestamp - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency);
        if (ms > 0) Thread.Sleep(ms);
    }

    private static bool NanosleepUntil(long timestamp)
    {
        var at = new TimeSpec { Seconds = timestamp / 1_000_000_000, Nanoseconds = timestamp % 1_000_000_000 };
        try
        {
            int result;
            // A signal wakes the sleep early; the deadline stays the same, so it simply sleeps on.
            do result = clock_nanosleep(ClockMonotonic, AbsoluteTime, ref at, IntPtr.Zero);
            while (result == Interrupted);
            return result == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int clock_nanosleep(int clock, int flags, ref TimeSpec request, IntPtr remaining);
}
