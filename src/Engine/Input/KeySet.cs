/*
 * Keeps a set of keys as a 128-bit mask, where a key's number is its bit: 0 to 63 in low, 64 to
 * 127 in high. Adding and removing share one setter, and the lookup reads the same layout, so
 * change them together. A default value is the empty set.
 */
using System.Numerics;

namespace DinoPairs.Engine.Input;

/// <summary>A set of keys held in two words, so a frame's input copies without allocating.</summary>
public struct KeySet : IEquatable<KeySet>
{
    ulong low;
    ulong high;

    public static KeySet Of(params ReadOnlySpan<Key> keys)
    {
        var set = new KeySet();
        foreach (Key key in keys) set.Add(key);
        return set;
    }

    public readonly bool IsEmpty => (low | high) == 0;

    public readonly int Count => BitOperations.PopCount(low) + BitOperations.PopCount(high);

    public readonly bool Contains(Key key)
    {
        int bit = (int)key;
        // The unsigned cast makes negatives huge, so one test covers both ends; a shift count
        // would otherwise wrap onto another key.
        if ((uint)bit >= 128) return false;
        return ((bit < 64 ? low >> bit : high >> (bit - 64)) & 1) != 0;
    }

    public void Add(Key key) => Set(key, true);

    public void Remove(Key key) => Set(key, false);

    void Set(Key key, bool on)
    {
        int bit = (int)key;
        if ((uint)bit >= 128) return;
        ref ulong word = ref bit < 64 ? ref low : ref high;
        // Key 70 lands in high at bit 70 & 63 = 6, where Contains looks with 70 - 64.
        ulong mask = 1UL << (bit & 63);
        word = on ? word | mask : word & ~mask;
    }

    public readonly bool Equals(KeySet other) => low == other.low && high == other.high;

    public override readonly bool Equals(object? obj) => obj is KeySet other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(low, high);

    public static bool operator ==(KeySet a, KeySet b) => a.Equals(b);

    public static bool operator !=(KeySet a, KeySet b) => !a.Equals(b);

    /// <summary>
    /// Bits without a named key are counted but not listed.
    /// </summary>
    public override readonly string ToString() =>
        "{" + string.Join(", ", Enum.GetValues<Key>().Where(Contains)) + "}";
}
