using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

/// <summary>
/// The tile pictures by kind: entry k is the creature of kind k (1 to 32); entry 0, the empty
/// cell, holds none. The first one set up in a scene registers as <see cref="Inst"/>; a second one
/// registers nothing. The place is freed when the registered one's scene quits.
/// </summary>
public sealed class Resources : Component
{
    static readonly Registration<Resources> registration = new();

    public List<Picture?> ItemSprites = [];

    public static Resources? Inst => registration.Current;

    /// <summary>The picture of <paramref name="kind"/>; none for 0 or a kind without an entry.</summary>
    public Picture? PictureOf(int kind) => (uint)kind < (uint)ItemSprites.Count ? ItemSprites[kind] : null;

    protected override void OnSetUp() => registration.TryRegister(this);

    protected override void OnQuit() => registration.Release(this);
}
