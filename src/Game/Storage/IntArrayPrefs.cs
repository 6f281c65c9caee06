using System.Buffers.Binary;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>
/// Integer arrays kept as text in the preference store: one type byte (1 for 32-bit integers),
/// then every element as four bytes, least significant first, all in standard Base64. Saved games
/// depend on this exact form, so it must never change.
/// </summary>
public static class IntArrayPrefs
{
    const byte IntArrayType = 1;
    const int ElementSize = sizeof(int);

    public static void SetIntArray(string key, int[] value)
    {
        var bytes = new byte[1 + ElementSize * value.Length];
        bytes[0] = IntArrayType;
        for (int i = 0; i < value.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + ElementSize * i), value[i]);
        PreferenceStore.Current.SetText(key, Convert.ToBase64String(bytes));
    }

    /// <summary>The stored array; empty when the key is absent or its text is not a stored integer array.</summary>
    public static int[] GetIntArray(string key)
    {
        PreferenceStore store = PreferenceStore.Current;
        if (!store.HasKey(key)) return [];
        string? text = store.GetText(key);
        if (text is null)
        {
            Log.Error($"Preference \"{key}\" does not hold a text, so it is not an integer array");
            return [];
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            Log.Error($"Preference \"{key}\" is not valid Base64, so it is not an integer array");
            return [];
        }

        if (bytes.Length < 1 || (bytes.Length - 1) % ElementSize != 0)
        {
            Log.Error($"Preference \"{key}\" has {bytes.Length} bytes, which is not a type byte and whole 32-bit integers");
            return [];
        }
        if (bytes[0] != IntArrayType)
        {
            Log.Error($"Preference \"{key}\" does not hold an integer array (type byte {bytes[0]})");
            return [];
        }

        var value = new int[(bytes.Length - 1) / ElementSize];
        for (int i = 0; i < value.Length; i++)
            value[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + ElementSize * i));
        return value;
    }
}
