using System.ComponentModel;
using System.Diagnostics;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Finds font files that can write Vietnamese on this machine, best first. Fontconfig knows the
/// desktop's choice on Linux; the known paths cover Windows, macOS and the usual Linux packages.
/// Collections (.ttc) are left out: raylib silently falls back to its built-in font on them.
/// </summary>
public static class FontLocator
{
    static readonly TimeSpan fontConfigTimeout = TimeSpan.FromSeconds(3);

    public static IReadOnlyList<string> FindCandidates(FontWeight weight) =>
        Candidates(AskFontConfig(weight), KnownPaths(weight), File.Exists);

    /// <summary>Orders the answers: fontconfig's first, then the known paths; drops missing files, collections and repeats.</summary>
    public static IReadOnlyList<string> Candidates(string? fontConfigAnswer, IEnumerable<string> knownPaths, Func<string, bool> exists)
    {
        var found = new List<string>();
        if (!string.IsNullOrWhiteSpace(fontConfigAnswer)) Consider(fontConfigAnswer.Trim());
        foreach (string path in knownPaths) Consider(path);
        return found;

        void Consider(string path)
        {
            bool usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            if (usable && !found.Contains(path) && exists(path)) found.Add(path);
        }
    }

    public static IEnumerable<string> KnownPaths(FontWeight weight)
    {
        bool bold = weight == FontWeight.Bold;
        if (OperatingSystem.IsWindows())
        {
            string fonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            string[] names = bold ? ["segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf"] : ["segoeui.ttf", "arial.ttf", "tahoma.ttf"];
            return names.Select(name => Path.Combine(fonts, name));
        }
        if (OperatingSystem.IsMacOS())
        {
            string file = bold ? "Arial Bold.ttf" : "Arial.ttf";
            return [Path.Combine("/System/Library/Fonts/Supplemental", file), Path.Combine("/Library/Fonts", file)];
        }
        string dejaVu = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        string noto = bold ? "NotoSans-Bold.ttf" : "NotoSans-Regular.ttf";
        string liberation = bold ? "LiberationSans-Bold.ttf" : "LiberationSans-Regular.ttf";
        return
        [
            "/usr/share/fonts/truetype/dejavu/" + dejaVu,
            "/usr/share/fonts/TTF/" + dejaVu,
            "/usr/share/fonts/dejavu/" + dejaVu,
            "/usr/share/fonts/dejavu-sans-fonts/" + dejaVu,
            "/usr/share/fonts/truetype/noto/" + noto,
            "/usr/share/fonts/noto/" + noto,
            "/usr/share/fonts/google-noto/" + noto,
            "/usr/share/fonts/truetype/liberation/" + liberation,
            "/usr/share/fonts/liberation-sans/" + liberation,
        ];
    }

    /// <summary>Asks fontconfig by language, not by family: a family name can answer with a font lacking Vietnamese.</summary>
    static string? AskFontConfig(FontWeight weight)
    {
        if (OperatingSystem.IsWindows()) return null;
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(weight == FontWeight.Bold ? "sans-serif:lang=vi:weight=bold" : "sans-serif:lang=vi");
        try
        {
            using Process process = Process.Start(start)!;
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(fontConfigTimeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig here: the known paths still apply.
            return null;
        }
    }
}
