namespace DinoPairs.Engine.Scenes;

/// <summary>
/// The one registered component of a kind, behind a static of that kind (<c>Inst</c>). The first
/// component to register keeps the place; a second one registers nothing. The place is free again
/// once the registered component's object is destroyed or it releases it (its quit call), so a
/// new scene, a test's scene say, registers its own component instead of reaching into an old one.
/// </summary>
public sealed class Registration<T> where T : Component
{
    T? registered;

    /// <summary>The registered component; null when none is, or when its object was destroyed.</summary>
    public T? Current => registered is { Owner.IsDestroyed: false } ? registered : null;

    /// <returns>Whether <paramref name="candidate"/> is now the registered one.</returns>
    public bool TryRegister(T candidate)
    {
        if (Current != null) return false;
        registered = candidate;
        return true;
    }

    /// <summary>Frees the place if <paramref name="candidate"/> holds it.</summary>
    public void Release(T candidate)
    {
        if (ReferenceEquals(registered, candidate)) registered = null;
    }
}
