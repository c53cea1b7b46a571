using System.Globalization;

namespace Tessera.Bench;

/// <summary>
/// A process's CPU time so far, user and system, every thread, as Linux keeps it in /proc/PID/stat (fields 14
/// and 15, in clock ticks of 1/100 s), and its peak resident memory from /proc/PID/status.
/// </summary>
public static class ProcessCpu
{
    private const double TicksPerSecond = 100.0;

    public static double Seconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name, in parentheses, may hold spaces: the fields are counted after its closing one.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    public static double PeakResidentMib(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
    }
}
