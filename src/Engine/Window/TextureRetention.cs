using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Which pictures' own textures the window may let go: those no frame has listed for a while (a
/// closed popup's panel, a gallery creature no longer shown). A picture drawn again is uploaded
/// again (a deferred one painted again first), so a long game holds only what it shows, not
/// everything it ever showed. Times are in the caller's clock ticks.
/// </summary>
public sealed class TextureRetention
{
    readonly long keepFor;
    readonly Dictionary<Picture, long> lastListed = new();
    readonly List<Picture> stale = new();

    /// <param name="keepFor">How long a picture not listed keeps its texture, in ticks.</param>
    public TextureRetention(long keepFor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(keepFor);
        this.keepFor = keepFor;
    }

    /// <summary>Pictures whose textures are watched.</summary>
    public int Count => lastListed.Count;

    /// <summary>Starts watching a picture that has a texture of its own, as listed now.</summary>
    public void Watch(Picture picture, long now) => lastListed[picture] = now;

    /// <summary>A frame lists the picture (watched or not: only watched ones are noted).</summary>
    public void Listed(Picture picture, long now)
    {
        if (lastListed.ContainsKey(picture)) lastListed[picture] = now;
    }

    /// <summary>The watched pictures not listed for the keeping time; they are no longer watched.</summary>
    public IReadOnlyList<Picture> TakeStale(long now)
    {
        stale.Clear();
        foreach ((Picture picture, long listed) in lastListed)
            if (now - listed >= keepFor) stale.Add(picture);
        foreach (Picture picture in stale) lastListed.Remove(picture);
        return stale;
    }
}
