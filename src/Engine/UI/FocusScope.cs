using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// Keeps the keyboard inside its object while it counts: Tab then walks only the focusable
/// elements below it, and of several scopes that count, the one drawn last (on top) holds the
/// keys. A dialog puts one on its root. Its element focused last is remembered while it is covered
/// by another scope, and forgotten once it stops counting.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Whether the scope holds the keys while its object is on; always when null (a dialog on its way out says no).</summary>
    public Func<bool>? Holds { get; set; }

    /// <summary>What takes the keys when the scope comes on top, if it can; otherwise its first element.
    /// A question whose first answer is the irreversible one points this at the safe one.</summary>
    public IKeyFocusable? Initial { get; set; }

    internal IKeyFocusable? Remembered { get; set; }

    internal bool Counts => Owner.ActiveInScene && !Owner.IsDestroyed && (Holds?.Invoke() ?? true);

    protected override void OnSetUp() => Scene.Focus.Register(this);
}
