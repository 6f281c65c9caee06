/*
 * Checks how the 1280 x 720 canvas is fitted into a window of another shape, and how window
 * positions are mapped back to canvas pixels.
 */
using System.Numerics;
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(2000, 720, 1f, 360f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void FitsTheCanvasAndCentresIt(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The scale is the smaller of width / 1280 and height / 720, and the space left over is
        // halved. For 1000 x 1000 that is 0.78125, a picture 562.5 high, and (1000 - 562.5) / 2 =
        // 218.75 above it.
        Letterbox letterbox = Letterbox.For(width, height);

        Assert.Equal(scale, letterbox.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), letterbox.Offset);
        Assert.Equal(width, letterbox.Destination.Width + 2 * offsetX, 3);
        Assert.Equal(height, letterbox.Destination.Height + 2 * offsetY, 3);
    }

    [Fact]
    public void TurnsWindowPositionsIntoCanvasPixels()
    {
        Letterbox letterbox = Letterbox.For(1000, 1000);

        Assert.Equal(Vector2.Zero, letterbox.ToCanvas(new Vector2(0f, 218.75f)));
        Assert.Equal(new Vector2(1280f, 720f), letterbox.ToCanvas(new Vector2(1000f, 781.25f)));
        // Positions in the bars are not clamped: (140.625 - 218.75) / 0.78125 = -100, above the
        // canvas.
        Assert.Equal(new Vector2(640f, -100f), letterbox.ToCanvas(new Vector2(500f, 140.625f)));
    }

    [Fact]
    public void StaysFiniteForAMinimisedWindow()
    {
        // A window of size 0 would give scale 0, and dividing by that gives infinity.
        Vector2 canvas = Letterbox.For(0, 0).ToCanvas(new Vector2(10f, 20f));

        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }
}
