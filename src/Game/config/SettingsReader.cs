using DinoPairs.Engine.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace DinoPairs.Config;

/// <summary>Reads typed values from one section; a value of the wrong form is a warning and the fallback stays.</summary>
internal sealed class SettingsReader(IConfiguration configuration, string path = "")
{
    public SettingsReader Section(string name) =>
        new(configuration.GetSection(name), path.Length == 0 ? name : $"{path}:{name}");

    /// <summary>The text at <paramref name="key"/> when present and of the right form (an empty text clears it).</summary>
    /// <param name="secret">The value never reaches the log.</param>
    public string Text(string key, string fallback, Func<string, bool> isValid, string expected, bool secret = false)
    {
        string? value = configuration.GetValue<string>(key);
        if (value == null) return fallback;
        value = value.Trim();
        if (value.Length == 0 || isValid(value)) return value;
        string shown = secret ? $"{value.Length} characters" : $"\"{value}\"";
        Log.Warning($"Setting {path}:{key} should be {expected} (got {shown}); it stays {(fallback.Length == 0 ? "unset" : "as before")}");
        return fallback;
    }

    /// <summary>One of the names of <typeparamref name="T"/>, in any case; numbers are not accepted.</summary>
    public T Choice<T>(string key, T fallback) where T : struct, Enum
    {
        string? value = configuration.GetValue<string>(key)?.Trim();
        if (value == null) return fallback;
        foreach (T choice in Enum.GetValues<T>())
            if (string.Equals(choice.ToString(), value, StringComparison.OrdinalIgnoreCase)) return choice;
        Log.Warning($"Setting {path}:{key} should be one of {string.Join(", ", Enum.GetNames<T>())} (got \"{value}\"); it stays {fallback}");
        return fallback;
    }
}
