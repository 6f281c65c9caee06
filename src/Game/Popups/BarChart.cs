using System.Globalization;
using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>
/// Upright bars, one per count, standing on the plot's floor: each a dark outline with the bar's
/// colour inside it and a light gloss down its left side, its count written over it. The highest
/// count reaches the top of the plot.
/// </summary>
public sealed class BarChart : Component
{
    public const float Outline = 3f;

    /// <summary>The plot area, centred on this object.</summary>
    public Vector2 PlotSize;
    public Image[] Outlines = [];
    public Image[] Faces = [];
    public Image[] Glosses = [];
    public Label[] Counts = [];

    public float BarWidth => Outlines.Length == 0 ? 0f : PlotSize.X / Outlines.Length * 0.7f;

    /// <summary>One count per bar, in order; missing counts are 0.</summary>
    public void Plot(IReadOnlyList<int> counts)
    {
        int highest = Math.Max(counts.Count == 0 ? 0 : counts.Max(), 1);
        float slot = Outlines.Length == 0 ? 0f : PlotSize.X / Outlines.Length;
        float floor = -PlotSize.Y / 2f;
        for (int i = 0; i < Outlines.Length; i++)
        {
            int count = i < counts.Count ? Math.Max(counts[i], 0) : 0;
            float height = HeightOf(count, highest);
            float x = -PlotSize.X / 2f + slot * (i + 0.5f);
            bool shown = count > 0;
            Outlines[i].Owner.SetActive(shown);
            Outlines[i].Owner.LocalPosition = new Vector3(x, floor + height / 2f, 0f);
            Outlines[i].Size = new Vector2(BarWidth, height);
            Faces[i].Size = new Vector2(BarWidth - 2 * Outline, Math.Max(height - 2 * Outline, 0f));
            Glosses[i].Size = new Vector2(BarWidth * 0.18f, Math.Max(height - 4 * Outline, 0f));
            Glosses[i].Owner.LocalPosition = new Vector3(-BarWidth * 0.24f, 0f, 0f);
            Counts[i].Text = shown ? count.ToString(CultureInfo.InvariantCulture) : "";
            Counts[i].Owner.LocalPosition = new Vector3(x, floor + height + 14f, 0f);
        }
    }

    /// <summary>The drawn height of a bar of <paramref name="count"/> when the highest is <paramref name="highest"/>; a count of 1 still shows.</summary>
    public float HeightOf(int count, int highest) =>
        count <= 0 ? 0f : MathF.Max(PlotSize.Y * count / Math.Max(highest, 1), 2 * Outline + 2f);
}
