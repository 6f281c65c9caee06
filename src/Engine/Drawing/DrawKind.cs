namespace DinoPairs.Engine.Drawing;

public enum DrawKind
{
    /// <summary>A picture (or a plain rectangle when there is none), rotated about its centre.</summary>
    Quad,

    /// <summary>A text inside a box, wrapped at the box's width when asked to.</summary>
    Text,
}
