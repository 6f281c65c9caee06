namespace DinoPairs.Engine.Diagnostics;

/// <summary>How the process's memory in use splits, where the system tells (Linux): allocated
/// memory against pages of mapped files (the libraries' code, fonts).</summary>
public static class ProcessMemory
{
    /// <summary>" (A MB allocated, F MB of files)", or "" where that is not known.</summary>
    public static string Split()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return "";
            long anonymous = -1, files = -1;
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kilobytes(line);
            }
            return anonymous < 0 || files < 0 ? "" : $" ({anonymous >> 10} MB allocated, {files >> 10} MB of files)";
        }
        catch (IOException)
        {
            return "";
        }
    }

    static long Kilobytes(string line) =>
        long.TryParse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), out long value) ? value : -1;
}
