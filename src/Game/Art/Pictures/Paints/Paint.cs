using System.Numerics;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The colour of a filled shape at a point. <c>d</c> is the shape's signed distance there; deep
/// inside the shape it may be a bound instead (still negative, never below the true distance).
/// </summary>
public abstract class Paint
{
    public abstract Rgba At(Vector2 p, float d);

    public static implicit operator Paint(Rgba colour) => new SolidPaint(colour);
}
