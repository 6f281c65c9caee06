using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests;

static class Pictures
{
    /// <summary>A see-through picture of a given size.</summary>
    public static Picture Sized(int width, int height, string name = "test") => new(name, width, height);
}
