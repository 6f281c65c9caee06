namespace DinoPairs.Engine.UI;

public enum ScrollAxis
{
    /// <summary>Position 0 shows the content's left end, 1 its right end.</summary>
    Horizontal,

    /// <summary>Position 0 shows the content's top end, 1 its bottom end.</summary>
    Vertical,
}
