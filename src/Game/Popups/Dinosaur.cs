using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>
/// One entry of the gallery's strip, on an object that is itself a button: a click shows it in the
/// gallery's large view. The entries reach the gallery through its registration, which its first
/// opening makes; they can only be clicked while it is open.
/// <para>
/// The strip is dragged by a press on its entries too, so a press that is still held waits: let
/// go where it went down it is a click, moved away first it was a drag and selects nothing.
/// </para>
/// </summary>
public sealed class Dinosaur : Component
{
    /// <summary>How far, in canvas pixels, a held press may move and still be a click.</summary>
    public const float ClickTolerance = 6f;

    // A press on the entry, still held: where it went down, and the last frame it was followed in.
    bool pressHeld;
    Vector2 pressedAt;
    int heldInFrame;

    /// <summary>The entry's small picture; the entry shows it, the gallery never touches it.</summary>
    public Image? Icon;

    /// <summary>The selection marker, shown only on the entry last tapped.</summary>
    public Image? Selected;

    /// <summary>The large picture the gallery shows.</summary>
    public Picture? Picture;

    public string Name = "";

    /// <summary>Holds the description; the gallery copies its text.</summary>
    public Label? Desc;

    protected override void OnSetUp()
    {
        if (Owner.GetComponent<Button>() is { } button) button.Clicked += Pressed;
    }

    void Pressed()
    {
        if (!Scene.Input.PointerDown)
        {
            Show();
            return;
        }
        pressHeld = true;
        pressedAt = Scene.Input.PointerCanvas;
        heldInFrame = Scene.Clock.FrameCount;
    }

    protected override void OnFrame()
    {
        if (!pressHeld) return;
        InputState input = Scene.Input;
        // A gap in the frames followed: the gallery was closed under the press.
        bool followed = Scene.Clock.FrameCount - heldInFrame <= 1;
        heldInFrame = Scene.Clock.FrameCount;
        if (!followed || Vector2.Distance(input.PointerCanvas, pressedAt) > ClickTolerance)
        {
            pressHeld = false;
            return;
        }
        if (input.PointerDown) return;
        pressHeld = false;
        Show();
    }

    void Show() => Popup<PopupDinosaur>.Inst?.ShowDinosaur(this);
}
