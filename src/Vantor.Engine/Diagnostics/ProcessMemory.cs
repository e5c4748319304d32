namespace Vantor.Engine.Diagnostics;

/// <summary>What the system says that the process holds: its resident size, its peak, and how its mappings divide it.</summary>
internal static class ProcessMemory
{
    private static readonly (string File, string Field, string Name)[] Fields =
    [
        ("/proc/self/status", "VmRSS", "rss_mb"),
        ("/proc/self/status", "VmHWM", "peak_rss_mb"),
        ("/proc/self/status", "VmSize", "mapped_mb"),
        ("/proc/self/smaps_rollup", "Anonymous", "anonymous_mb"),
        ("/proc/self/smaps_rollup", "Rss", "rss_rollup_mb"),
    ];

    public static void AddTo(MemoryReading reading)
    {
        foreach ((string file, string field, string name) in Fields)
        {
            if (KilobytesIn(file, field) is { } kilobytes)
            {
                reading.Add(name, kilobytes / 1024.0);
            }
        }
    }

    /// <summary>A line such as "VmRSS:   123456 kB"; null where the system has no such file.</summary>
    private static long? KilobytesIn(string file, string field)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        foreach (string line in File.ReadLines(file))
        {
            if (line.StartsWith(field + ":", StringComparison.Ordinal)
                && long.TryParse(line.AsSpan(field.Length + 1).Trim().TrimEnd("kB").Trim(), out long kilobytes))
            {
                return kilobytes;
            }
        }

        return null;
    }
}
