using System.Globalization;

namespace Chimerush.Benchmarks;

/// <summary>What the kernel says of a process's memory and processor time.</summary>
internal static class ProcessMemory
{
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>A line of /proc/PID/status in megabytes, such as "VmRSS" (resident now) or "VmHWM" (resident at the most).</summary>
    public static double Read(int process, string field)
    {
        string line = File.ReadLines($"/proc/{process}/status").Single(line => line.StartsWith(field + ":", StringComparison.Ordinal));
        string kilobytes = line[(field.Length + 1)..].Trim().Split(' ')[0];
        return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024 / BytesPerMegabyte;
    }
}
