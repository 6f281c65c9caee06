using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.PopupLayouts;

/// <summary>The pieces popups are made of, each in the shared style, placed in canvas units.</summary>
public static class UiParts
{
    /// <summary>
    /// A popup's root under the canvas, closed: nothing below it is set up before its first
    /// opening. While open it holds the keyboard (see <see cref="FocusScope"/>).
    /// </summary>
    public static SceneObject PopupRoot(SceneObject canvas, string name)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent<FocusScope>();
        root.SetParent(canvas, keepWorldPlacement: false);
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var child = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        child.SetParent(parent, keepWorldPlacement: false);
        return child;
    }

    public static Image Piece(SceneObject parent, string name, PieceLook look, Vector2 size, Vector2 at)
    {
        var image = Child(parent, name, at).AddComponent<Image>();
        image.Size = size;
        look.ApplyTo(image);
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, float fontSize, Vector2 size, Vector2 at)
    {
        var label = Child(parent, name, at).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Size = size;
        label.Color = UiPalette.Ink.ToColor();
        return label;
    }

    /// <summary>A text of <paramref name="size"/> aligned to <paramref name="x"/>: its left edge there when
    /// aligned left, its right edge when aligned right, else its centre (a column of a list, say).</summary>
    public static Label AlignedText(SceneObject parent, string name, string text, float fontSize, Vector2 size, float x, float y, TextAlign align)
    {
        float centre = align switch { TextAlign.Left => x + size.X / 2, TextAlign.Right => x - size.X / 2, _ => x };
        Label label = Text(parent, name, text, fontSize, size, new Vector2(centre, y));
        label.Align = align;
        return label;
    }

    /// <summary>
    /// The dimming backdrop over the whole canvas, first child of the popup's root so it stays
    /// put while the panel moves. It takes every press that misses the panel; with a button a press closes the popup.
    /// </summary>
    public static Image Mask(SceneObject root, PieceLook look, bool closesPopup)
    {
        Image mask = Piece(root, "Mask", look, new Vector2(1280, 720), Vector2.Zero);
        // A press beside the panel, not a control: Tab passes it over.
        if (closesPopup) AddButton(mask).Focusable = false;
        return mask;
    }

    /// <summary>The moving panel, "Content", at the rest position.</summary>
    public static SceneObject Panel(SceneObject root, PieceLook look, Vector2 size) =>
        Piece(root, "Content", look, size, Vector2.Zero).Owner;

    /// <summary>The kit's panel look painted at <paramref name="size"/>; plain looks stay plain.</summary>
    public static PieceLook PanelLook(PieceLook panel, Vector2 size) =>
        panel.Picture == null ? panel : new PieceLook(Color.White, PanelArt.Panel((int)size.X, (int)size.Y));

    /// <summary>The ribbon across the panel's top edge, with its title on the ribbon's flat middle; a long title is written smaller to fit there.</summary>
    public static Label TitleRibbon(SceneObject panel, PieceLook look, string title)
    {
        Image ribbon = Piece(panel, "Ribbon", look, UiStyle.RibbonSize, new Vector2(0, UiStyle.RibbonY));
        Label label = Text(ribbon.Owner, "Title", title, UiStyle.TitleFontSize, UiStyle.RibbonTitleSize, UiStyle.RibbonTitleAt);
        label.Color = UiPalette.LightText.ToColor();
        label.ShrinkToFit = true;
        return label;
    }

    public static Label BodyText(SceneObject panel, string text)
    {
        Label body = Text(panel, "Body", text, UiStyle.BodyFontSize, UiStyle.BodyTextSize, new Vector2(0, UiStyle.BodyTextY));
        body.Wrap = true;
        return body;
    }

    /// <summary>One of the panel's big buttons with its caption.</summary>
    public static Button BigButton(SceneObject panel, string name, string caption, PieceLook look, Vector2 at)
    {
        Image face = Piece(panel, name, look, UiStyle.BigButtonSize, at);
        Text(face.Owner, "Caption", caption, UiStyle.ButtonFontSize, UiStyle.BigButtonSize, Vector2.Zero).Color = UiPalette.LightText.ToColor();
        return AddButton(face);
    }

    /// <summary>The round close button in the top right corner of a panel of <paramref name="panelSize"/>
    /// (a dialog's when not given), "ButtonClose".</summary>
    public static Button CloseButton(SceneObject panel, PieceLook look, Vector2? panelSize = null)
    {
        Vector2 half = (panelSize ?? UiStyle.DialogPanelSize) / 2;
        var at = new Vector2(half.X - UiStyle.CloseButtonSize / 3, half.Y - UiStyle.CloseButtonSize / 3);
        Image face = Piece(panel, "ButtonClose", look, new Vector2(UiStyle.CloseButtonSize), at);
        // Without a picture the plain button needs its cross written on it.
        if (look.Picture == null) Text(face.Owner, "Caption", "X", UiStyle.ButtonFontSize, face.Size, Vector2.Zero).Color = UiPalette.LightText.ToColor();
        return AddButton(face);
    }

    /// <summary>A ring of dots, fading round the ring, that turns: the busy marker.</summary>
    public static SceneObject SpinningMarker(SceneObject parent, Vector2 at, PieceLook dotLook)
    {
        SceneObject marker = Child(parent, "Marker", at);
        marker.AddComponent<Spinner>();
        for (int i = 0; i < UiStyle.SpinnerDots; i++)
        {
            float angle = MathF.Tau * i / UiStyle.SpinnerDots;
            var place = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * UiStyle.SpinnerRadius;
            Image dot = Piece(marker, $"Dot{i}", dotLook, new Vector2(UiStyle.SpinnerDotSize), place);
            // The brightest dot leads the clockwise turn; the ones behind it fade.
            dot.Tint = dot.Tint.Faded((UiStyle.SpinnerDots - i) / (float)UiStyle.SpinnerDots);
            dot.BlocksPointer = false;
        }
        return marker;
    }

    static Button AddButton(Image face)
    {
        var button = face.Owner.AddComponent<Button>();
        button.TargetImage = face;
        return button;
    }
}
