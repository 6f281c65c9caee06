namespace DinoPairs.Engine.UI;

/// <summary>A UI element the keyboard reaches: Tab stops on it, Enter or Space presses it (see <see cref="KeyboardFocus"/>).</summary>
public interface IKeyFocusable
{
    /// <summary>Whether Tab may stop here now: on in the scene and interactable.</summary>
    bool TakesFocus { get; }

    /// <summary>What Enter or Space does to it.</summary>
    void PressByKey();
}
