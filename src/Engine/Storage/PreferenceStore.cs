using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in one file. Every change reaches the file at once
/// through an atomic replace. Keys are compared exactly, letter case included; a key holds one
/// value of one kind, and setting another kind replaces it. Nothing here throws on I/O: a damaged
/// file is moved aside (the game starts from defaults) and failed writes go to the log.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    const string DamagedInfix = ".damaged-";

    static PreferenceStore? current;

    readonly Dictionary<string, object> entries;
    // Set when a file we could not read could not be moved aside either: saving would destroy it.
    bool savingBlocked;

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file is an empty store.</summary>
    public PreferenceStore(string path)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        entries = Load();
    }

    /// <summary>The store the game's records use. The host sets it at start-up (after the data folder
    /// is known); until then the first use opens the file in the data folder.</summary>
    public static PreferenceStore Current
    {
        get => current ??= new PreferenceStore(DefaultPath);
        set => current = value;
    }

    public static string DefaultPath => System.IO.Path.Combine(DataFolder.Path, FileName);

    public string FilePath { get; }

    /// <summary>Lets tests fail a save after the temporary file is written and before it replaces the old one.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>, or the default when the key is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out object? value) && value is float number ? number : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetText(string key, string? defaultValue = null) =>
        entries.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores the text; null removes the key, so that "no text" reads back as no text rather than "".</summary>
    public void SetText(string key, string? value)
    {
        if (value is null) DeleteKey(key);
        else Set(key, value);
    }

    public void DeleteKey(string key)
    {
        if (entries.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        entries.Clear();
        Save();
    }

    void Set(string key, object value)
    {
        entries[key] = value;
        Save();
    }

    void Save()
    {
        if (savingBlocked) return;
        try
        {
            AtomicFile.Write(FilePath, PreferenceFile.Serialize(entries), BeforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences to {FilePath}: {e.Message}");
        }
    }

    Dictionary<string, object> Load()
    {
        byte[] content;
        try
        {
            if (!File.Exists(FilePath)) return new(StringComparer.Ordinal);
            content = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(e.Message);
            return new(StringComparer.Ordinal);
        }

        try
        {
            var skippedKeys = new List<string>();
            Dictionary<string, object> loaded = PreferenceFile.Parse(content, skippedKeys);
            if (skippedKeys.Count > 0) KeepCopyOfPartlyRead(skippedKeys);
            return loaded;
        }
        catch (JsonException e)
        {
            MoveAside(e.Message);
            return new(StringComparer.Ordinal);
        }
    }

    void MoveAside(string reason)
    {
        string damaged = DamagedPath();
        try
        {
            File.Move(FilePath, damaged);
            Log.Warning($"Preferences file {FilePath} could not be read ({reason}); moved it to {damaged} and starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            Log.Error($"Preferences file {FilePath} could not be read ({reason}) nor moved to {damaged} ({e.Message}); "
                + "starting from defaults and saving nothing this session so that it is not overwritten");
        }
    }

    /// <summary>The next save drops the entries that could not be read, so keep the file as it was.</summary>
    void KeepCopyOfPartlyRead(List<string> skippedKeys)
    {
        foreach (string key in skippedKeys)
            Log.Warning($"Preferences file {FilePath}: skipped the entry \"{key}\", which is not an int, float or text value");
        string copy = DamagedPath();
        try
        {
            File.Copy(FilePath, copy);
            Log.Warning($"Kept a copy of preferences file {FilePath} as it was at {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            Log.Error($"Could not copy preferences file {FilePath} to {copy} ({e.Message}); "
                + "saving nothing this session so that the unread entries are not lost");
        }
    }

    string DamagedPath()
    {
        string stem = FilePath + DamagedInfix + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 1; File.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }
}
