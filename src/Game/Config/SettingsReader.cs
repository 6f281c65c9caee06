using System.Globalization;
using DinoPairs.Engine.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace DinoPairs.Config;

/// <summary>
/// Reads typed values of one section layer by layer, in the configuration's order: a value of the
/// right form replaces the one before it; one of the wrong form is a warning, and the one before stays.
/// </summary>
internal sealed class SettingsReader(IConfigurationRoot configuration, string path = "")
{
    public SettingsReader Section(string name) => new(configuration, Key(name));

    /// <summary>The text at <paramref name="key"/> (an empty text clears it).</summary>
    /// <param name="secret">The value never reaches the log.</param>
    public string Text(string key, string fallback, Func<string, bool> isValid, string expected, bool secret = false)
    {
        string current = fallback;
        foreach (string raw in Layers(key))
        {
            string value = raw.Trim();
            if (value.Length == 0 || isValid(value)) current = value;
            else Warn(key, expected, secret ? $"{value.Length} characters" : $"\"{value}\"", current.Length == 0 ? "unset" : "as before");
        }
        return current;
    }

    /// <summary>One of the names of <typeparamref name="T"/>, in any case; numbers are not accepted.</summary>
    public T Choice<T>(string key, T fallback) where T : struct, Enum
    {
        T current = fallback;
        foreach (string raw in Layers(key))
        {
            string value = raw.Trim();
            T? chosen = Enum.GetValues<T>().Select(choice => (T?)choice)
                .FirstOrDefault(choice => string.Equals(choice.ToString(), value, StringComparison.OrdinalIgnoreCase));
            if (chosen is { } choice) current = choice;
            else Warn(key, $"one of {string.Join(", ", Enum.GetNames<T>())}", $"\"{value}\"", current.ToString());
        }
        return current;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public int Number(string key, int fallback, int min, int max)
    {
        int current = fallback;
        foreach (string raw in Layers(key))
        {
            string value = raw.Trim();
            if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number >= min && number <= max)
                current = number;
            else Warn(key, $"a whole number from {min} to {max}", $"\"{value}\"", current.ToString(CultureInfo.InvariantCulture));
        }
        return current;
    }

    string Key(string name) => path.Length == 0 ? name : $"{path}:{name}";

    /// <summary>The value each layer gives, first layer first.</summary>
    IEnumerable<string> Layers(string key)
    {
        string fullKey = Key(key);
        foreach (IConfigurationProvider layer in configuration.Providers)
            if (layer.TryGet(fullKey, out string? value) && value != null) yield return value;
    }

    void Warn(string key, string expected, string got, string stays) =>
        Log.Warning($"Setting {Key(key)} should be {expected} (got {got}); it stays {stays}");
}
