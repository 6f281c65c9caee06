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
    bool on;
    PixelArea current;

    /// <summary>Sets the scissor for <paramref name="command"/>: its clip box, or none.</summary>
    public void Apply(in DrawCommand command)
    {
        if (!command.Clipped)
        {
            Off();
            return;
        }
        PixelArea area = CanvasPixels(view, command.ClipMin, command.ClipMax);
        if (on && area == current) return;
        // A new box replaces the old one at once: raylib's begin flushes what was drawn under the old one.
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        on = true;
        current = area;
    }

    public void Off()
    {
        if (!on) return;
        Raylib.EndScissorMode();
        on = false;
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
