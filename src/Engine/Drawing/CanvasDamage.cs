using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// Which parts of the canvas a frame must redraw, found by comparing its draw list with the last
/// one, command by command. Wherever a command differs from the one drawn at its place last
/// frame, the pixels under both may change; every other pixel is reached by the same commands in
/// the same order as before and keeps its colour. A screen that stands still thus costs no
/// drawing at all, and a clock ticking in a corner costs only that corner. A bar that fills down
/// a little every frame (a time bar) counts as changed only on the frames where its edge passes a
/// pixel: between those, it covers the same pixels with the same colours.
/// </summary>
public sealed class CanvasDamage
{
    /// <summary>Separate areas at most; more are merged, since each costs a pass over the whole list.</summary>
    public const int MaxAreas = 4;

    /// <summary>Areas covering this share of the canvas or more are redrawn as the whole canvas, in one pass.</summary>
    const float WholeCanvasShare = 0.5f;

    /// <summary>For a text: its widest line and the height of all its lines, world units.</summary>
    public delegate Vector2 TextExtent(in DrawCommand text);

    readonly Camera camera;
    readonly TextExtent textExtent;
    readonly CanvasRect[] areas = new CanvasRect[MaxAreas];
    DrawCommand[] lastWorld = new DrawCommand[256];
    DrawCommand[] lastUi = new DrawCommand[128];
    int lastWorldCount;
    int lastUiCount;
    int areaCount;
    bool everything = true;

    public CanvasDamage(Camera camera, TextExtent textExtent)
    {
        this.camera = camera;
        this.textExtent = textExtent;
    }

    /// <summary>The next frame redraws the whole canvas (the first frame always does).</summary>
    public void Invalidate() => everything = true;

    /// <summary>
    /// The areas to redraw for <paramref name="list"/>, none when it draws exactly what the last
    /// frame drew. Remembers the list for the next comparison.
    /// </summary>
    public ReadOnlySpan<CanvasRect> Track(DrawList list)
    {
        areaCount = 0;
        if (everything) areas[areaCount++] = CanvasRect.WholeCanvas;
        else
        {
            Compare(lastWorld.AsSpan(0, lastWorldCount), list.World);
            Compare(lastUi.AsSpan(0, lastUiCount), list.Ui);
            if (TotalArea() >= WholeCanvasShare * CanvasRect.WholeCanvas.Area)
            {
                areas[0] = CanvasRect.WholeCanvas;
                areaCount = 1;
            }
        }
        everything = false;
        Remember(list.World, ref lastWorld, ref lastWorldCount);
        Remember(list.Ui, ref lastUi, ref lastUiCount);
        return areas.AsSpan(0, areaCount);
    }

    void Compare(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now)
    {
        int count = Math.Max(before.Length, now.Length);
        for (int i = 0; i < count; i++)
        {
            bool hadOne = i < before.Length, hasOne = i < now.Length;
            if (hadOne && hasOne && (DrawCommandComparer.Same(before[i], now[i]) || SameColumnsFilled(before[i], now[i]))) continue;
            if (hadOne) Add(BoundsOf(before[i]));
            if (hasOne) Add(BoundsOf(now[i]));
        }
    }

    /// <summary>
    /// Two quads alike but for how much of them is filled from the left, whose right edges fall in
    /// the same canvas pixel column: the renderer fills a pixel when its centre lies left of the
    /// edge, and the picture is stretched by the same amount whatever is filled, so both leave the
    /// same pixels (turned quads are left to the plain comparison).
    /// </summary>
    bool SameColumnsFilled(in DrawCommand before, in DrawCommand now)
    {
        if (before.Kind != DrawKind.Quad || before.FillAmount == now.FillAmount || before.RotationDegrees != 0f) return false;
        DrawCommand refilled = before;
        refilled.FillAmount = now.FillAmount;
        return DrawCommandComparer.Same(refilled, now) && ColumnsFilled(before) == ColumnsFilled(now);
    }

    /// <summary>How many pixel centres from the canvas's left edge lie left of the quad's filled part's right edge.</summary>
    int ColumnsFilled(in DrawCommand quad)
    {
        float fill = Math.Clamp(quad.FillAmount, 0f, 1f);
        if (fill <= 0f) return int.MinValue;
        float left = quad.Center.X - quad.Size.X / 2f;
        float edge = camera.WorldToCanvas(new Vector2(left + quad.Size.X * fill, 0f)).X;
        return (int)MathF.Ceiling(edge - 0.5f);
    }

    CanvasRect BoundsOf(in DrawCommand command) =>
        DrawBounds.Of(command, camera, command.Kind == DrawKind.Text ? textExtent(command) : Vector2.Zero);

    void Add(CanvasRect area)
    {
        area = area.Intersect(CanvasRect.WholeCanvas);
        if (area.IsEmpty) return;
        if (areaCount == MaxAreas)
        {
            // Fold the new area into the one it grows least, and go on as with a merge.
            int closest = 0;
            long growth = long.MaxValue;
            for (int i = 0; i < areaCount; i++)
            {
                long grown = areas[i].Union(area).Area - areas[i].Area;
                if (grown < growth) (closest, growth) = (i, grown);
            }
            area = area.Union(areas[closest]);
            RemoveAt(closest);
        }
        // Overlapping areas become one, until the new area overlaps none left.
        for (int i = 0; i < areaCount; i++)
        {
            if (!areas[i].Overlaps(area)) continue;
            area = area.Union(areas[i]);
            RemoveAt(i);
            i = -1;
        }
        areas[areaCount++] = area;
    }

    void RemoveAt(int index) => areas[index] = areas[--areaCount];

    long TotalArea()
    {
        long total = 0;
        for (int i = 0; i < areaCount; i++) total += areas[i].Area;
        return total;
    }

    static void Remember(ReadOnlySpan<DrawCommand> commands, ref DrawCommand[] copy, ref int count)
    {
        if (copy.Length < commands.Length) copy = new DrawCommand[commands.Length * 2];
        // Old entries past the new end are dropped, so pictures and texts are not kept alive.
        if (count > commands.Length) Array.Clear(copy, commands.Length, count - commands.Length);
        commands.CopyTo(copy);
        count = commands.Length;
    }
}
