/*
 * Compares two commands field by field in one stateless, short-circuiting expression, so a field
 * added to DrawCommand must be added here too, or a difference in it goes unnoticed.
 */
namespace DinoPairs.Engine.Drawing;

/// <summary>Whether two draw commands draw the same pixels: every field equal, pictures by identity.</summary>
public static class DrawCommandComparer
{
    /// <summary>
    /// Floats are compared exactly, without tolerance, so a NaN depth or rotation makes a command
    /// differ even from itself.
    /// </summary>
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        && ReferenceEquals(a.Picture, b.Picture)
        && a.Center == b.Center
        && a.Size == b.Size
        && a.RotationDegrees == b.RotationDegrees
        && a.Depth == b.Depth
        && a.Tint == b.Tint
        && a.FillAmount == b.FillAmount
        && a.SourceOrigin == b.SourceOrigin
        && a.SourceSize == b.SourceSize
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize
        && a.Align == b.Align
        && a.Wrap == b.Wrap
        && a.ShrinkToFit == b.ShrinkToFit
        && a.Clipped == b.Clipped
        && a.ClipMin == b.ClipMin
        && a.ClipMax == b.ClipMax;
}
