using System.Numerics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A value from 0 to 1. The logic (clamping, whole steps, the change event) stands apart from the
/// looks: <see cref="Fill"/> (an image whose fill amount shows the value) and <see cref="Handle"/>
/// (a child of the slider's object, placed along its rectangle) are only updated from the value. A press on the
/// slider's UI sets the value from where it landed along the slider's own rectangle.
/// </summary>
public sealed class Slider : Component, IPointerTarget
{
    float value;

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes.</summary>
    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>Only 0 or 1 (rounded, a half to the even neighbour: 0).</summary>
    public bool WholeNumbers { get; set; }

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
        if (!Interactable || Owner.GetComponent<UiRect>() is not { Width: > 0f } track) return;
        float x = Owner.World.InverseTransformPoint(worldPoint).X;
        Value = x / track.Width + 0.5f;
    }

    void ShowValue()
    {
        if (Fill != null) Fill.FillAmount = value;
        if (Handle != null && Owner.GetComponent<UiRect>() is { } track)
            Handle.LocalPosition = Handle.LocalPosition with { X = (value - 0.5f) * track.Width };
    }
}
