using System.Numerics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A value from 0 to 1. The logic (clamping, whole steps, the change event) stands apart from the
/// looks: <see cref="Fill"/> (an image whose fill amount shows the value) and <see cref="Handle"/>
/// (a child of the slider's object, placed along its rectangle) are only updated from the value.
/// A press on the slider's UI (its rectangle or any UI below it) sets the value from where it
/// landed along the slider's own rectangle, and a held pointer drags the value along.
/// <para>
/// With <see cref="ClickFlips"/> it is a switch: a click anywhere on it flips the value between
/// 0 and 1; a drag moves only the handle, and letting go sets the value where the handle was let go.
/// </para>
/// </summary>
public sealed class Slider : Component, IPointerTarget, IKeyFocusable
{
    /// <summary>How far (in the slider's own units) a held pointer moves before a click becomes a drag.</summary>
    public const float DragThreshold = 6f;

    float value;
    // A press whose pointer is still held: where it went down, whether it became a drag, and the
    // last frame it was followed in (a slider switched off meanwhile forgets it).
    bool held;
    bool dragging;
    float pressX;
    int heldInFrame;

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes.</summary>
    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>A switch takes the keyboard's focus, and Enter or Space flips it; a plain slider has no key of its own and is passed over.</summary>
    public bool TakesFocus => ClickFlips && Interactable && Owner.ActiveInScene;

    void IKeyFocusable.PressByKey()
    {
        if (TakesFocus) Flip();
    }

    /// <summary>Only 0 or 1 (rounded, a half to the even neighbour: 0).</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>A switch: a click flips the value, a drag sets it where it is let go.</summary>
    public bool ClickFlips { get; set; }

    public Image? Fill { get; set; }

    public SceneObject? Handle { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value (clamped and stepped as usual) without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void Set(float newValue, bool notify)
    {
        float clamped = newValue >= 0f ? MathF.Min(newValue, 1f) : 0f;
        if (WholeNumbers) clamped = MathF.Round(clamped, MidpointRounding.ToEven);
        if (clamped == value) return;
        value = clamped;
        ShowValue();
        if (!notify || ValueChanged == null) return;
        foreach (Action<float> handler in ValueChanged.GetInvocationList())
            Guard.Call(() => handler(clamped), "value change", Owner);
    }

    protected override void OnSetUp() => ShowValue();

    void IPointerTarget.Press(Vector2 worldPoint)
    {
        if (!Interactable || Track() is not { } track) return;
        float x = Owner.World.InverseTransformPoint(worldPoint).X;
        held = Scene.Input.PointerDown;
        dragging = false;
        pressX = x;
        heldInFrame = Scene.Clock.FrameCount;
        if (!ClickFlips) Value = ValueAt(x, track);
        else if (!held) Flip();
    }

    /// <summary>Follows a held press: a plain slider's value, or a switch's handle, goes with the pointer until it is let go.</summary>
    protected override void OnFrame()
    {
        if (!held) return;
        Scene scene = Scene;
        if (scene.Clock.FrameCount - heldInFrame > 1 || Track() is not { } track)
        {
            held = false;
            return;
        }
        heldInFrame = scene.Clock.FrameCount;
        float x = Owner.World.InverseTransformPoint(scene.PointerWorld).X;
        if (MathF.Abs(x - pressX) > DragThreshold) dragging = true;
        if (scene.Input.PointerDown)
        {
            if (!dragging) return;
            if (ClickFlips) PlaceHandle(Math.Clamp(x, -track.Width / 2f, track.Width / 2f));
            else Value = ValueAt(x, track);
            return;
        }
        held = false;
        if (!ClickFlips) return;
        if (!dragging)
        {
            Flip();
            return;
        }
        Value = ValueAt(x, track);
        // Let go where the value does not change: the handle goes back to it.
        ShowValue();
    }

    void Flip() => Value = value < 0.5f ? 1f : 0f;

    UiRect? Track() => Owner.GetComponent<UiRect>() is { Width: > 0f } track ? track : null;

    static float ValueAt(float x, UiRect track) => x / track.Width + 0.5f;

    void ShowValue()
    {
        if (Fill != null) Fill.FillAmount = value;
        if (Track() is { } track) PlaceHandle((value - 0.5f) * track.Width);
    }

    void PlaceHandle(float x)
    {
        if (Handle != null) Handle.LocalPosition = Handle.LocalPosition with { X = x };
    }

    internal override void ResetCopiedState()
    {
        held = false;
        dragging = false;
    }
}
