using System.Diagnostics.CodeAnalysis;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in one file. Every change reaches the file at once
/// through an atomic replace. Keys are compared exactly, letter case included; a key holds one
/// value of one kind, and setting another kind replaces it. Nothing here throws on I/O: a file
/// that cannot be read is kept aside (the game starts from what could be read), and a save that
/// fails is logged once, retried at the next change and reported through <see cref="SavesFailing"/>
/// and <see cref="SaveFailed"/>, so the game can tell the player. A change that would make the file
/// larger than a start reads is refused with a warning, the old value kept.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    static PreferenceStore? current;

    readonly Dictionary<string, object> entries;
    // Set when a file we could not read could not be set aside either: saving would destroy it.
    readonly string? keepFileReason;
    bool unsaved;

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file is an empty store.
    /// Removes temporary files an interrupted run left, so the caller must hold the data folder.</summary>
    public PreferenceStore(string path)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        AtomicFile.RemoveLeftovers(FilePath);
        PreferenceLoad load = PreferenceFileReader.Read(FilePath);
        entries = load.Entries;
        keepFileReason = load.KeepFileReason;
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

    /// <summary>True from a failed save until a save succeeds again.</summary>
    public bool SavesFailing { get; private set; }

    /// <summary>Why the last save failed; null while saves succeed.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Whether the file lacks changes made since the last successful save.</summary>
    public bool HasUnsavedChanges => unsaved;

    /// <summary>Raised once when saving starts to fail (not again for each failure that follows,
    /// but again after a save succeeded in between). Runs on the thread that made the change.</summary>
    public event Action<PreferenceStore>? SaveFailed;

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

    /// <summary>Writes the changes a failed save left, if any (the game's last save at quit).</summary>
    /// <returns>True when the file holds every change.</returns>
    public bool SaveNow()
    {
        if (unsaved) Save();
        return !unsaved;
    }

    /// <summary>Stores the value unless the file would then be larger than a start reads: such a
    /// file would be set aside whole and the game start from defaults.</summary>
    void Set(string key, object value)
    {
        bool had = entries.TryGetValue(key, out object? old);
        entries[key] = value;
        byte[] content = PreferenceFile.Serialize(entries);
        if (content.Length > PreferenceFileReader.MaxBytes)
        {
            if (had) entries[key] = old!;
            else entries.Remove(key);
            Log.Warning($"Preference \"{key}\" not changed: the file would take {content.Length} bytes, more than the {PreferenceFileReader.MaxBytes} a start reads");
            return;
        }
        Save(content);
    }

    void Save() => Save(PreferenceFile.Serialize(entries));

    void Save(byte[] content)
    {
        unsaved = true;
        if (keepFileReason != null)
        {
            Failed(keepFileReason);
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, content, BeforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
            return;
        }
        unsaved = false;
        if (!SavesFailing) return;
        SavesFailing = false;
        SaveFailure = null;
        Log.Info($"Preferences saved to {FilePath} again");
    }

    void Failed(string reason)
    {
        SaveFailure = reason;
        if (SavesFailing) return;
        SavesFailing = true;
        Log.Error($"Could not save preferences to {FilePath}: {reason}. Trying again at the next change");
        try
        {
            SaveFailed?.Invoke(this);
        }
        catch (Exception e)
        {
            // A listener's fault must not turn a failed save into a crash of the change that caused it.
            Log.Error($"A listener of failed saves failed: {e}");
        }
    }
}
