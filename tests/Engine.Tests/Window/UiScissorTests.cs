using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class UiScissorTests
{
    [Theory]
    [InlineData(-1f, -1f, 1f, 1f, 568, 288, 144, 144)]          // two units around the centre
    [InlineData(-8.8889f, -5f, 8.8889f, 5f, 0, 0, 1280, 720)]    // the whole view
    [InlineData(2.5f, 4f, 3.01f, 4.5f, 820, 36, 37, 36)]         // y grows down in pixels; edges round to the nearest pixel
    [InlineData(1f, 1f, 0.5f, 0.5f, 712, 324, 0, 0)]             // an empty box stays empty
    public void A_clip_box_becomes_canvas_pixels_from_the_top_left(float minX, float minY, float maxX, float maxY,
        int x, int y, int width, int height)
    {
        PixelArea area = UiScissor.CanvasPixels(new Camera(), new Vector2(minX, minY), new Vector2(maxX, maxY));

        Assert.Equal(new PixelArea(x, y, width, height), area);
    }

    // A clip box inside a redrawn part of the canvas must stay inside that part, or it would draw
    // over pixels that were never cleared.
    [Theory]
    [InlineData(100, 100, 200, 200, 150, 50, 200, 100, 150, 100, 150, 50)]  // overlapping: the common part
    [InlineData(0, 0, 50, 50, 100, 100, 20, 20, 100, 100, 0, 0)]         // apart: nothing
    [InlineData(10, 10, 500, 500, 20, 20, 30, 30, 20, 20, 30, 30)]       // inside: itself
    public void A_clip_box_is_cut_to_the_redrawn_area(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh,
        int x, int y, int width, int height)
    {
        Assert.Equal(new PixelArea(x, y, width, height), UiScissor.Intersect(new PixelArea(ax, ay, aw, ah), new PixelArea(bx, by, bw, bh)));
    }
}
