using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// One thing to draw this frame, in world units (y up, the view is 10 units high and centred on
/// the origin). The scene fills a <see cref="DrawList"/> with these; the window host's renderer
/// only executes them, so drawing order and geometry are decided (and tested) without a window.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Quad: the picture; null draws a plain rectangle in <see cref="Tint"/>.</summary>
    public Picture? Picture;

    /// <summary>Centre of the quad or of the text box, world units.</summary>
    public Vector2 Center;

    /// <summary>Drawn width and height, world units (before rotation).</summary>
    public Vector2 Size;

    /// <summary>Counter-clockwise, degrees, about the centre.</summary>
    public float RotationDegrees;

    /// <summary>World layer: depth, smaller is nearer the viewer (drawn later, on top).</summary>
    public float Depth;

    public Color Tint;

    /// <summary>Quad: the part of the picture shown, from its left edge (1 = all of it).</summary>
    public float FillAmount;

    /// <summary>Quad: top left corner of the part of the picture drawn, picture pixels.</summary>
    public Vector2 SourceOrigin;

    /// <summary>Quad: size of the part of the picture drawn, picture pixels; zero draws the whole picture.</summary>
    public Vector2 SourceSize;

    /// <summary>Text: what to write (composed Unicode).</summary>
    public string? Text;

    /// <summary>Text: line height, world units.</summary>
    public float FontSize;

    public TextAlign Align;

    /// <summary>Text: break lines at the box's width.</summary>
    public bool Wrap;

    /// <summary>Text: a line wider than the box is drawn smaller, so that it fits (never with <see cref="Wrap"/>).</summary>
    public bool ShrinkToFit;

    /// <summary>UI: drawn only inside the world box from <see cref="ClipMin"/> to <see cref="ClipMax"/>
    /// (the viewport of a scroll view it lies in); what falls outside is cut off.</summary>
    public bool Clipped;

    public Vector2 ClipMin;
    public Vector2 ClipMax;
}
