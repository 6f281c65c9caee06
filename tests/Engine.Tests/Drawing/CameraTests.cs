/*
 * Checks the two conversions between a window pixel and a point in the world: Letterbox maps
 * window pixels to a 1280 by 720 canvas, and Camera maps canvas pixels to world units. Worked
 * points go through both classes and back again. The numbers rest on a view 10 units high, so 72
 * canvas pixels make one unit, with y up in the world and down on the canvas.
 */
using System.Numerics;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests.Drawing;

public class CameraTests
{
    readonly Camera camera = new();

    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(0f, 0f, -640f / 72f, 5f)]
    [InlineData(1280f, 720f, 640f / 72f, -5f)]
    [InlineData(712f, 288f, 1f, 1f)]
    public void Canvas_pixels_and_world_points_convert_both_ways(float px, float py, float wx, float wy)
    {
        // For (712, 288): (712 - 640) / 72 = 1 to the right and (360 - 288) / 72 = 1 up.
        AssertNear(new Vector2(wx, wy), camera.CanvasToWorld(new Vector2(px, py)));
        AssertNear(new Vector2(px, py), camera.WorldToCanvas(new Vector2(wx, wy)));
        Assert.Equal(5f, camera.HalfHeight);
        Assert.Equal(1280f / 720f, camera.Aspect);
    }

    [Theory]
    [InlineData(1920f, 1080f, 960f, 540f, 0f, 0f)]           // same shape, 1.5 times larger
    [InlineData(1920f, 1080f, 0f, 1080f, -640f / 72f, -5f)]
    [InlineData(1000f, 1000f, 500f, 500f, 0f, 0f)]           // bars above and below
    [InlineData(1000f, 1000f, 0f, 218.75f, -640f / 72f, 5f)]
    [InlineData(1000f, 1000f, 1000f, 781.25f, 640f / 72f, -5f)]
    [InlineData(2000f, 720f, 360f, 0f, -640f / 72f, 5f)]     // bars left and right
    public void Window_pixels_reach_the_world_through_the_letterbox(float width, float height,
        float windowX, float windowY, float worldX, float worldY)
    {
        // Fit takes the smaller ratio. For 1000 by 1000 that is 1000 / 1280 = 0.78125, so the
        // canvas is 562.5 high and starts at (1000 - 562.5) / 2 = 218.75.
        Letterbox letterbox = Letterbox.Fit(width, height);
        Vector2 canvas = letterbox.WindowToCanvas(new Vector2(windowX, windowY));

        AssertNear(new Vector2(worldX, worldY), camera.CanvasToWorld(canvas));
        AssertNear(new Vector2(windowX, windowY), letterbox.CanvasToWindow(canvas));
    }

    [Fact]
    public void The_letterbox_scales_as_large_as_fits_and_centres()
    {
        Letterbox square = Letterbox.Fit(1000, 1000);
        Assert.Equal(1000f / 1280f, square.Scale, 5);
        AssertNear(new Vector2(0, 218.75f), square.Offset);
        Assert.True(square.HasBars);
        Assert.False(Letterbox.Fit(1280, 720).HasBars);
        Assert.False(Letterbox.Fit(1920, 1080).HasBars);
        Assert.True(Letterbox.Fit(1920, 1200).HasBars);

        // A window without size gets scale 1, not the ratio 0, which could not be undone when
        // converting back.
        Letterbox minimised = Letterbox.Fit(0, 0);
        Assert.Equal(1f, minimised.Scale);
        Assert.Equal(Vector2.Zero, minimised.Offset);
    }

    [Theory]
    [InlineData(1000, 1000, 1000f / 720f, -388.889f, 0f)]  // a square window: the sides are cut off
    [InlineData(1280, 400, 1f, 0f, -160f)]                  // a wide one: the top and bottom
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]                  // the canvas's own shape: nothing
    public void The_backdrop_covers_the_window_keeping_its_shape_and_centred(float width, float height, float scale, float x, float y)
    {
        // Cover takes the larger ratio: 1000 / 720 makes the canvas 1777.78 wide, and (1000 -
        // 1777.78) / 2 = -388.889.
        Letterbox cover = Letterbox.Cover(width, height);
        Assert.Equal(scale, cover.Scale, 4);
        AssertNear(new Vector2(x, y), cover.Offset);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
