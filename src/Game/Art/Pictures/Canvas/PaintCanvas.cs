using System.Numerics;
using System.Runtime.CompilerServices;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// A picture being painted, in premultiplied colour, so layers blend exactly. Shapes are
/// given in drawing units; <c>pixel = origin + unit × scale</c>. Edges are antialiased from the
/// shapes' distances, and a canvas painted at several times its final size and shrunk by
/// <see cref="ToPicture"/> averages every pixel once more for the smoothest edges.
/// </summary>
public sealed class PaintCanvas
{
    // Large canvases (backgrounds) are painted by rows on several threads.
    const int ParallelPixelCount = 200_000;

    // Work goes block by block: one distance at a block's centre tells whether the whole block is
    // clear of the shape, or wholly inside it, so only blocks on an edge are looked at pixel by pixel.
    const int BlockSize = 4;

    // Some distances (ellipses, blends) may change a little faster than one unit per unit moved.
    const float DistanceSlack = 1.25f;

    readonly PixelStore store;
    readonly Vector2 origin;
    readonly int clipTop, clipBottom;

    public PaintCanvas(int width, int height, float scale = 1f, Vector2 origin = default)
        : this(new PixelStore(width * height * 4), width, height, scale, origin, 0, height)
    {
    }

    PaintCanvas(PixelStore store, int width, int height, float scale, Vector2 origin, int clipTop, int clipBottom)
    {
        this.store = store;
        Width = width;
        Height = height;
        Scale = scale;
        this.origin = origin;
        this.clipTop = clipTop;
        this.clipBottom = clipBottom;
    }

    /// <summary>
    /// The same canvas, but painting only touches pixel rows top..bottom-1: several threads can
    /// paint one picture at once, each its own band of rows.
    /// </summary>
    public PaintCanvas Rows(int top, int bottom) =>
        new(store, Width, Height, Scale, origin, Math.Max(top, clipTop), Math.Min(bottom, clipBottom));

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per drawing unit.</summary>
    public float Scale { get; }

    public void Fill(Shape shape, Paint paint, float opacity = 1f) =>
        Paint(new Job(Mode.Fill, shape, paint, Rgba.Clear, 0f, opacity), shape.Bounds);

    /// <summary>Fills a shape and rings it with an outline of <paramref name="width"/> units outside it.</summary>
    public void FillOutlined(Shape shape, Paint paint, Rgba outline, float width) =>
        Paint(new Job(Mode.Outlined, shape, paint, outline, width, 1f), shape.Bounds.Grow(width));

    /// <summary>A soft halo outside a shape, fading to nothing <paramref name="radius"/> units away.</summary>
    public void Glow(Shape shape, Rgba colour, float radius) =>
        Paint(new Job(Mode.Glow, shape, colour, colour, radius, 1f), shape.Bounds.Grow(radius));

    /// <summary>Paints every pixel (the paint is given a distance of 0).</summary>
    public void FillAll(Paint paint) =>
        Paint(new Job(Mode.Everywhere, null, paint, Rgba.Clear, 0f, 1f),
            new Extent(-origin.X / Scale, -origin.Y / Scale, (Width - origin.X) / Scale, (Height - origin.Y) / Scale));

    enum Mode { Fill, Outlined, Glow, Everywhere }

    readonly record struct Job(Mode Mode, Shape? Shape, Paint Paint, Rgba Outline, float Width, float Opacity);

    void Paint(Job job, Extent area)
    {
        int x0 = Math.Max((int)MathF.Floor(origin.X + area.MinX * Scale) - 1, 0);
        int y0 = Math.Max((int)MathF.Floor(origin.Y + area.MinY * Scale) - 1, clipTop);
        int x1 = Math.Min((int)MathF.Ceiling(origin.X + area.MaxX * Scale) + 1, Width);
        int y1 = Math.Min((int)MathF.Ceiling(origin.Y + area.MaxY * Scale) + 1, clipBottom);
        if (x0 >= x1 || y0 >= y1)
            return;
        int blockRows = (y1 - y0 + BlockSize - 1) / BlockSize;
        if ((x1 - x0) * (y1 - y0) >= ParallelPixelCount)
            Parallel.For(0, blockRows, row => PaintBlockRow(job, y0 + row * BlockSize, x0, x1, y1));
        else
            for (int row = 0; row < blockRows; row++)
                PaintBlockRow(job, y0 + row * BlockSize, x0, x1, y1);
    }

    // Pictures are made once at start-up: optimise the hot loops at once instead of warming them up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintBlockRow(in Job job, int top, int x0, int x1, int y1)
    {
        int bottom = Math.Min(top + BlockSize, y1);
        var pixels = store.Values;
        float pixel = 1f / Scale;
        float reach = job.Mode is Mode.Outlined or Mode.Glow ? job.Width : 0f;
        for (int left = x0; left < x1; left += BlockSize)
        {
            int right = Math.Min(left + BlockSize, x1);
            // Without a shape every pixel is painted as if deep inside one.
            bool inside = job.Shape == null;
            float insideDistance = 0f;
            if (job.Shape != null)
            {
                var centre = new Vector2(((left + right) * 0.5f - origin.X) / Scale, ((top + bottom) * 0.5f - origin.Y) / Scale);
                float radius = MathF.Sqrt((right - left) * (right - left) + (bottom - top) * (bottom - top)) * 0.5f * pixel * DistanceSlack;
                float d = job.Shape.Distance(centre);
                if (d - radius > reach + pixel)
                    continue;
                inside = d + radius < -pixel;
                // Nothing of a halo shows inside its shape.
                if (inside && job.Mode == Mode.Glow)
                    continue;
                insideDistance = d + radius;
            }
            for (int y = top; y < bottom; y++)
            {
                float py = (y + 0.5f - origin.Y) / Scale;
                int i = (y * Width + left) * 4;
                for (int x = left; x < right; x++, i += 4)
                {
                    var p = new Vector2((x + 0.5f - origin.X) / Scale, py);
                    var c = inside ? Faded(job.Paint.At(p, insideDistance), job.Opacity) : ColourAt(job, p);
                    if (c.A <= 0f)
                        continue;
                    // Premultiplied "over".
                    float keep = (1f - c.A) / PixelStore.Full;
                    pixels[i] = Store(c.R * c.A + pixels[i] * keep);
                    pixels[i + 1] = Store(c.G * c.A + pixels[i + 1] * keep);
                    pixels[i + 2] = Store(c.B * c.A + pixels[i + 2] * keep);
                    pixels[i + 3] = Store(c.A + pixels[i + 3] * keep);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Rgba ColourAt(in Job job, Vector2 p)
    {
        float d = job.Shape!.Distance(p);
        switch (job.Mode)
        {
            case Mode.Fill:
            {
                float cover = Coverage(d);
                return cover <= 0f ? Rgba.Clear : Faded(job.Paint.At(p, d), cover * job.Opacity);
            }
            case Mode.Outlined:
            {
                float outer = Coverage(d - job.Width);
                if (outer <= 0f)
                    return Rgba.Clear;
                float inner = Coverage(d);
                var colour = inner <= 0f ? job.Outline : job.Outline.Mix(job.Paint.At(p, d), inner);
                return Faded(colour, outer);
            }
            default:
            {
                // Only outside the shape: a halo, not a fill.
                if (d >= job.Width)
                    return Rgba.Clear;
                float t = 1f - Math.Clamp(d / job.Width, 0f, 1f);
                return Faded(job.Outline, t * t * (1f - Coverage(d)));
            }
        }
    }

    float Coverage(float d) => Math.Clamp(0.5f - d * Scale, 0f, 1f);

    static Rgba Faded(Rgba c, float by) => c with { A = c.A * by };

    /// <summary>
    /// The canvas as a named picture, shrunk by a whole <paramref name="shrink"/> factor (each final
    /// pixel is the average of shrink × shrink painted ones). This finishes the canvas: its memory
    /// goes back to the pool, and painting on it afterwards throws.
    /// </summary>
    public Picture ToPicture(string name, int shrink = 1)
    {
        int w = Width / shrink, h = Height / shrink;
        var pixels = store.Values;
        // Every byte is written below: no need to clear the memory first.
        var data = GC.AllocateUninitializedArray<byte>(w * h * 4);
        if (w * h >= ParallelPixelCount)
            Parallel.For(0, h, y => ShrinkRow(pixels, data, y, w, shrink));
        else
            for (int y = 0; y < h; y++)
                ShrinkRow(pixels, data, y, w, shrink);
        store.Release();
        return new Picture(name, w, h, data);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void ShrinkRow(ushort[] pixels, byte[] data, int y, int w, int shrink)
    {
        float norm = 1f / (shrink * shrink * PixelStore.Full);
        int o = y * w * 4;
        for (int x = 0; x < w; x++, o += 4)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < shrink; sy++)
            {
                int i = ((y * shrink + sy) * Width + x * shrink) * 4;
                for (int sx = 0; sx < shrink; sx++, i += 4)
                {
                    r += pixels[i];
                    g += pixels[i + 1];
                    b += pixels[i + 2];
                    a += pixels[i + 3];
                }
            }
            a *= norm;
            float unpremultiply = a > 0f ? norm / a : 0f;
            data[o] = ToByte(r * unpremultiply);
            data[o + 1] = ToByte(g * unpremultiply);
            data[o + 2] = ToByte(b * unpremultiply);
            data[o + 3] = ToByte(a);
        }
    }

    static ushort Store(float v) => (ushort)(Math.Min(v, 1f) * PixelStore.Full + 0.5f);

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
