namespace DinoPairs.Engine;

/// <summary>
/// A large value (a deferred picture's pixels, a deferred clip's samples) made when first needed,
/// on whichever thread asks first while the others wait, and made again when needed after
/// <see cref="Release"/>: so it takes memory only while something has a use for it.
/// </summary>
internal sealed class RemadeOnDemand<T> where T : class
{
    readonly Func<T> make;
    readonly Lock gate = new();
    T? value;

    public RemadeOnDemand(Func<T> make) => this.make = make;

    public bool IsMade => Volatile.Read(ref value) != null;

    public T Get()
    {
        T? current = Volatile.Read(ref value);
        if (current != null) return current;
        lock (gate) return value ??= make();
    }

    /// <summary>True when there was a value to let go of.</summary>
    public bool Release()
    {
        lock (gate)
        {
            bool had = value != null;
            value = null;
            return had;
        }
    }
}
