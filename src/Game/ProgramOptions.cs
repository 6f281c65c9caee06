/*
 * Turns the command-line arguments into one read-only options object, or into a message about the
 * first mistake met. Parse walks the arguments once, splits a "--name=value" argument in two and
 * picks a case by the name alone. Options that need a value go through TakeValue, which accepts
 * both spellings and moves the shared index past a value it takes from the next argument. A null
 * result goes with a non-null error, which Main prints with Usage before returning 2.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace DinoPairs;

/// <summary>The command line: options for players (where the data lives, settings such as
/// "--Ads:GameId=1234567", told apart by the colon in their name) and for smoke tests (quit after
/// some frames, save the last frame).</summary>
public sealed class ProgramOptions
{
    public const string Usage = "usage: DinoPairs [--frames N] [--screenshot FILE] [--data-dir DIR] [--Section:Key=VALUE ...] [--help]";

    /// <summary>
    /// The blank lines at the start end the usage line and leave one empty line below it. The
    /// closing quotes set how much indentation is stripped, so moving them shifts the whole list.
    /// </summary>
    public const string Help = Usage + """


          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG picture when the game closes
          --data-dir DIR     keep preferences and the log in DIR (also DINOPAIRS_DATA_DIR)
          --Section:Key=VALUE  a setting, over settings.json and the environment
                             (for example --Ads:GameId=1234567; the README lists them)
          --help             show this text
        """;

    public int? Frames { get; private init; }
    public string? ScreenshotPath { get; private init; }
    public string? DataDirectory { get; private init; }
    public bool ShowHelp { get; private init; }

    /// <summary>Settings given on the command line, as key ("Ads:GameId") and value, in the order given.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; private init; } = [];

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        int? frames = null;
        string? screenshot = null, dataDirectory = null;
        bool help = false;
        var settings = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? value = null;
            // Splitting at the first '=' lets a value contain more of them: "--A:B=x=y" gives the
            // name "--A:B" and the value "x=y".
            int equals = name.IndexOf('=');
            if (name.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                value = name[(equals + 1)..];
                name = name[..equals];
            }
            switch (name)
            {
                // With a value, as in "--help=yes", the guard fails and the argument ends up as an
                // unknown option.
                case "--help" or "-h" when value == null:
                    help = true;
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, ref value, name, out error)) return null;
                    // NumberStyles.None takes digits only, so "+5", "-5" and "1,000" are refused,
                    // as is a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
                    {
                        error = $"--frames needs a whole number of frames, 1 or more (got \"{value}\")";
                        return null;
                    }
                    frames = count;
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, ref value, name, out error)) return null;
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        // raylib picks the file format from the extension.
                        error = $"--screenshot needs a file name ending in .png (got \"{value}\")";
                        return null;
                    }
                    screenshot = value;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, ref value, name, out error)) return null;
                    dataDirectory = value;
                    break;
                // The colon must be in the name: "--x=a:b" has been cut to "--x" by now and is
                // unknown.
                case var setting when setting.StartsWith("--", StringComparison.Ordinal) && setting.Contains(':'):
                    string key = setting[2..];
                    // Refuses an empty part on either side of a colon, as in "--Ads:" or "--A::B".
                    if (key.Split(':').Any(part => part.Trim().Length == 0))
                    {
                        error = $"a setting needs a name such as --Ads:GameId (got \"{args[i]}\")";
                        return null;
                    }
                    if (!TakeValue(args, ref i, ref value, name, out error)) return null;
                    // Repeated keys are all kept, whereas a repeated named option overwrites its
                    // earlier value.
                    settings.Add(new(key, value));
                    break;
                default:
                    error = $"unknown option \"{args[i]}\"";
                    return null;
            }
        }
        return new ProgramOptions { Frames = frames, ScreenshotPath = screenshot, DataDirectory = dataDirectory, ShowHelp = help, Settings = settings };
    }

    /// <summary>The value after the option's name ("--frames 5"), unless it came with it ("--frames=5").</summary>
    static bool TakeValue(IReadOnlyList<string> args, ref int i, [NotNullWhen(true)] ref string? value, string name, out string? error)
    {
        error = null;
        if (value == null)
        {
            // A following "--" argument counts as the next option, so a value that starts that way
            // must be joined with '='.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return false;
            }
            // Advancing the caller's index keeps Parse from reading the value as an option: for
            // "--frames 5", i goes from 0 to 1 and the loop continues at 2.
            value = args[++i];
        }
        // Catches "--frames=", whose value is empty but not null.
        if (value.Trim().Length == 0)
        {
            error = $"{name} needs a value";
            return false;
        }
        return true;
    }
}
