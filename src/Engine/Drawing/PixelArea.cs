namespace DinoPairs.Engine.Drawing;

/// <summary>A rectangle of whole pixels in a picture, from its top-left corner.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public static PixelArea Whole(Picture picture) => new(0, 0, picture.Width, picture.Height);
}
