namespace DinoPairs.Engine.Window;

/// <summary>A text as it is drawn: its lines, prepared for the font, and the width of each.</summary>
public sealed class LaidOutText
{
    public LaidOutText(string[] lines, float[] widths)
    {
        Lines = lines;
        Widths = widths;
    }

    public string[] Lines { get; }
    public float[] Widths { get; }

    public float Widest
    {
        get
        {
            float widest = 0f;
            foreach (float width in Widths) widest = MathF.Max(widest, width);
            return widest;
        }
    }
}
