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
}
