using System.Diagnostics;

namespace DinoPairs.Game.Tests.Window;

/// <summary>A small memory file system mounted over a folder, to see what the game does when its disk is full.
/// Mounting needs root on Linux; <see cref="WhyNot"/> says why it cannot be had elsewhere.</summary>
sealed class SmallDisk : IDisposable
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Null when a small disk can be mounted here, else the reason (checked once).</summary>
    public static string? WhyNot => whyNot.Value;

    static readonly Lazy<string?> whyNot = new(Probe);

    public static SmallDisk Mount(string path, int kilobytes)
    {
        Directory.CreateDirectory(path);
        string? failure = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        if (failure != null) throw new InvalidOperationException($"could not mount a small disk at {path}: {failure}");
        return new SmallDisk(path);
    }

    /// <summary>Fills what room is left with one file.</summary>
    public void Fill()
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) filler.Write(chunk);
        }
        catch (IOException)
        {
            // Full.
        }
        // Whatever room a single block still has.
        try
        {
            while (true) filler.Write(chunk, 0, 1);
        }
        catch (IOException)
        {
            // Full to the byte.
        }
    }

    public void Dispose() => Run("umount", "-l", Path);

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "only Linux mounts a small disk here";
        if (Environment.UserName != "root") return "mounting a small disk needs root";
        string probe = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dinopairs-small-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            string? failure = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe);
            if (failure != null) return $"cannot mount a small disk here: {failure}";
            Run("umount", probe);
            return null;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    static string? Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (string argument in arguments) start.ArgumentList.Add(argument);
            using Process process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} exited {process.ExitCode}: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"{program}: {e.Message}";
        }
    }
}
