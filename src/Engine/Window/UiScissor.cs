using System.Numerics;
using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Cuts UI commands to their clip box (a scroll view's viewport) with the GPU's scissor test, in
/// canvas pixels. The scissor is switched only where the clip changes from one command to the
/// next, as each switch flushes raylib's batch of quads.
/// </summary>
internal sealed class UiScissor(Camera view)
{
    // The area being redrawn, which every clip box is cut to; null while the whole canvas is drawn.
    PixelArea? within;
    bool clipping;
    PixelArea current;

    /// <summary>Starts drawing into <paramref name="area"/> (null: the whole canvas); its scissor stays under every clip box.</summary>
    public void Begin(PixelArea? area)
    {
        within = area;
        clipping = false;
        if (area is { } a) Raylib.BeginScissorMode(a.X, a.Y, a.Width, a.Height);
    }

    /// <summary>Sets the scissor for <paramref name="command"/>: its clip box cut to the redrawn area, or the redrawn area alone.</summary>
    public void Apply(in DrawCommand command)
    {
        if (!command.Clipped)
        {
            Unclip();
            return;
        }
        PixelArea area = CanvasPixels(view, command.ClipMin, command.ClipMax);
        if (within is { } outer) area = Intersect(area, outer);
        if (clipping && area == current) return;
        // A new box replaces the old one at once: raylib's begin flushes what was drawn under the old one.
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        clipping = true;
        current = area;
    }

    /// <summary>Ends the drawing that <see cref="Begin"/> started.</summary>
    public void End()
    {
        if (within != null || clipping) Raylib.EndScissorMode();
        within = null;
        clipping = false;
    }

    /// <summary>Back to the redrawn area's own scissor (or none) after a clip box.</summary>
    void Unclip()
    {
        if (!clipping) return;
        clipping = false;
        if (within is { } a) Raylib.BeginScissorMode(a.X, a.Y, a.Width, a.Height);
        else Raylib.EndScissorMode();
    }

    internal static PixelArea Intersect(PixelArea a, PixelArea b)
    {
        int left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        int right = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new PixelArea(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The world box in whole canvas pixels (top left origin), rounded to the nearest pixel edge; never negative in size.</summary>
    public static PixelArea CanvasPixels(Camera view, Vector2 worldMin, Vector2 worldMax)
    {
        Vector2 topLeft = view.WorldToCanvas(new Vector2(worldMin.X, worldMax.Y));
        Vector2 bottomRight = view.WorldToCanvas(new Vector2(worldMax.X, worldMin.Y));
        int left = (int)MathF.Round(topLeft.X), top = (int)MathF.Round(topLeft.Y);
        int right = (int)MathF.Round(bottomRight.X), bottom = (int)MathF.Round(bottomRight.Y);
        return new PixelArea(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
