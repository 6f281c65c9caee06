using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Screen;

/// <summary>
/// The keyboard's ring round the focused control (a button, a switch, a text field) while the
/// keyboard was used last (see <see cref="KeyboardFocus"/>). It lives on a canvas of its own,
/// built after every other, so it draws over them all; it takes no presses. It follows the
/// control each frame, so it rides in with a popup's panel.
/// </summary>
public sealed class ControlFocusRing : Component
{
    /// <summary>Canvas units between the control's edge and the ring's outer edge.</summary>
    public const float Margin = 9f;

    public Image? Ring;

    /// <summary>A canvas of its own, last among the roots, with the ring switched off.</summary>
    public static ControlFocusRing Build(Scene scene, UiKit ui)
    {
        SceneObject root = scene.CreateObject("FocusCanvas");
        root.AddComponent<Canvas>();
        var view = root.AddComponent<ControlFocusRing>();
        SceneObject ring = scene.CreateObject("FocusRing", root);
        view.Ring = ring.AddComponent<Image>();
        view.Ring.Picture = ui.FocusRing;
        view.Ring.Slices = FocusRingArt.Slices;
        view.Ring.BlocksPointer = false;
        ring.SetActive(false);
        return view;
    }

    protected override void OnFrame()
    {
        if (Ring == null) return;
        SceneObject ring = Ring.Owner;
        KeyboardFocus focus = Scene.Focus;
        if (!focus.KeysShown || focus.Focused is not Component { Owner: { ActiveInScene: true } control }
            || control.GetComponent<UiRect>() is not { } shape)
        {
            if (ring.ActiveSelf) ring.SetActive(false);
            return;
        }
        // The ring's canvas sits at the world origin: canvas units are world units over the canvas scale.
        Vector3 at = control.Position / Canvas.WorldUnitsPerCanvasUnit;
        Vector3 scale = control.WorldScale / Canvas.WorldUnitsPerCanvasUnit;
        ring.LocalPosition = at with { Z = 0f };
        Ring.Size = shape.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) + new Vector2(2f * Margin);
        if (!ring.ActiveSelf) ring.SetActive(true);
    }
}
