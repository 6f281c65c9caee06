using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game;

namespace DinoPairs.Popups;

/// <summary>
/// A line through one value per day, drawn from pieces made once: a dot at each value and between
/// neighbouring dots a bar turned to join them (a dark outline bar under a bright core bar, the
/// dots covering the joins). A day without a value (0) has no dot and no bar to or from it, so the
/// line breaks where the player did not play. The vertical scale runs from 0 to a round number at
/// or above the highest value, which the top label shows.
/// </summary>
public sealed class LineChart : Component
{
    public const float OutlineWidth = 9f, CoreWidth = 4.5f;

    /// <summary>The plot area, centred on this object.</summary>
    public Vector2 PlotSize;
    public Image[] Dots = [];
    /// <summary>Between dot i and i + 1: the outline bar and the core bar, on one turned holder each.</summary>
    public Image[] Outlines = [];
    public Image[] Cores = [];
    public Label? TopLabel;

    /// <summary>The top of the scale after the last <see cref="Plot"/>.</summary>
    public int ScaleTop { get; private set; } = 1;

    /// <summary>One value per dot, oldest first; a missing value is none (0).</summary>
    public void Plot(IReadOnlyList<int> values)
    {
        ScaleTop = RoundTop(values.Count == 0 ? 0 : values.Max());
        if (TopLabel != null) TopLabel.Text = ScoreText.Format(ScaleTop);
        Vector2[] points = new Vector2[Dots.Length];
        bool[] shown = new bool[Dots.Length];
        for (int i = 0; i < Dots.Length; i++)
        {
            int value = i < values.Count ? values[i] : 0;
            shown[i] = value > 0;
            points[i] = PointOf(i, value);
            Dots[i].Owner.LocalPosition = new Vector3(points[i], 0f);
            Dots[i].Owner.SetActive(shown[i]);
        }
        for (int i = 0; i + 1 < points.Length && i < Outlines.Length; i++)
        {
            Vector2 from = points[i], to = points[i + 1], along = to - from;
            SceneObject holder = Outlines[i].Owner.Parent!;
            holder.SetActive(shown[i] && shown[i + 1]);
            holder.LocalPosition = new Vector3((from + to) / 2f, 0f);
            holder.LocalRotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            Outlines[i].Size = new Vector2(along.Length(), OutlineWidth);
            Cores[i].Size = new Vector2(along.Length(), CoreWidth);
        }
    }

    /// <summary>Where dot <paramref name="index"/> with <paramref name="value"/> sits, from the plot's centre.</summary>
    public Vector2 PointOf(int index, int value)
    {
        float step = Dots.Length > 1 ? PlotSize.X / (Dots.Length - 1) : 0f;
        float share = Math.Clamp(value / (float)ScaleTop, 0f, 1f);
        return new Vector2(-PlotSize.X / 2f + index * step, -PlotSize.Y / 2f + share * PlotSize.Y);
    }

    /// <summary>The smallest of 1, 2 or 5 times a power of ten that is at least <paramref name="highest"/> (1 for nothing).</summary>
    public static int RoundTop(int highest)
    {
        if (highest <= 1) return 1;
        long power = 1;
        while (true)
        {
            foreach (long factor in new long[] { 1, 2, 5 })
                if (factor * power >= highest) return (int)Math.Min(factor * power, int.MaxValue);
            power *= 10;
        }
    }
}
