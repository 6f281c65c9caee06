using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Tests;

static class Pictures
{
    /// <summary>A picture of a given size without pixels: enough for anything but a renderer.</summary>
    public static Picture Sized(int width, int height, string name = "test") =>
        new(name, new Image { Width = width, Height = height });
}
