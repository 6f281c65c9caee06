namespace DinoPairs.Engine.Drawing;

/// <summary>
/// The edges of a picture, in picture pixels, that a stretched sprite keeps unstretched: the round
/// ends of a line piece (left and right only: a three-slice) or the corners and edges of a panel
/// (all four: a nine-slice). What lies between them stretches.
/// </summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Ends on the left and right only, for a horizontal piece.</summary>
    public static SliceBorders Horizontal(float ends) => new(ends, 0f, ends, 0f);
}
