using Raylib_cs;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// A picture kept in main memory (a raylib image). Pictures are made by code without a window;
/// the window host uploads each one to the GPU the first time it is drawn.
/// </summary>
public sealed class Picture
{
    public Picture(string name, Image image)
    {
        Name = name;
        Image = image;
    }

    public string Name { get; }
    public Image Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
