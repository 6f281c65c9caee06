using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.UI;

/// <summary>
/// Raises <see cref="Clicked"/> when a press lands on its object's UI (its own rectangle, or any
/// UI element below it that is topmost under the pointer), while <see cref="Interactable"/> and
/// active in the scene. Only presses count: the click happens as the pointer goes down.
/// Its <see cref="TargetImage"/> (the image on its own object unless set) shows
/// <see cref="PressedTint"/> briefly after a click and <see cref="DisabledTint"/> while not interactable.
/// The keyboard clicks it too (<see cref="KeyboardFocus"/>).
/// </summary>
public sealed class Button : Component, IPointerTarget, IKeyFocusable
{
    const float PressedSeconds = 0.1f;

    float pressedLeft;
    Image? tinted;

    /// <summary>Handlers run in the order they were added; a failing one is logged and the rest still run.</summary>
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether Tab stops here; off for a button that is no control of its own (a backdrop that closes a dialog).</summary>
    public bool Focusable { get; set; } = true;

    public bool TakesFocus => Focusable && Interactable && Owner.ActiveInScene;

    public Image? TargetImage { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(200, 200, 200, 255);
    public Color DisabledTint { get; set; } = new(160, 160, 160, 200);

    /// <summary>Clicks as a press would: only while interactable and active in the scene.</summary>
    public void Click()
    {
        if (!Interactable || !Owner.ActiveInScene) return;
        pressedLeft = PressedSeconds;
        if (Clicked == null) return;
        foreach (Action handler in Clicked.GetInvocationList()) Guard.Call(handler, "click", Owner);
    }

    void IPointerTarget.Press(Vector2 worldPoint) => Click();

    void IKeyFocusable.PressByKey() => Click();

    protected override void OnSetUp() => TargetImage ??= Owner.GetComponent<Image>();

    /// <summary>Unscaled time: a stopped game still shows its buttons react.</summary>
    protected override void OnFrame()
    {
        pressedLeft = MathF.Max(0f, pressedLeft - Scene.Clock.UnscaledDeltaSeconds);
        Color look = !Interactable ? DisabledTint : pressedLeft > 0f ? PressedTint : NormalTint;
        if (tinted != TargetImage && tinted != null) tinted.StateTint = Color.White;
        tinted = TargetImage;
        if (tinted != null) tinted.StateTint = look;
    }

    internal override void ResetCopiedState()
    {
        pressedLeft = 0f;
        tinted = null;
    }
}
