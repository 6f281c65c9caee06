using DinoPairs.Engine.Scenes;

namespace DinoPairs.PopupLayouts;

/// <summary>Turns its object steadily, in unscaled time: a busy marker keeps turning while the game's clock is stopped.</summary>
public sealed class Spinner : Component
{
    /// <summary>Positive turns counter-clockwise.</summary>
    public float DegreesPerSecond { get; set; } = UiStyle.SpinnerDegreesPerSecond;

    protected override void OnFrame() =>
        Owner.LocalRotation = (Owner.LocalRotation + DegreesPerSecond * Scene.Clock.UnscaledDeltaSeconds) % 360f;
}
