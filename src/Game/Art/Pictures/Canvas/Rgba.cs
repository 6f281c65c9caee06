using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>A colour with straight (not premultiplied) alpha, channels 0..1: easy to mix and shade.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        int v = Convert.ToInt32(s, 16);
        if (s.Length == 8)
            return new Rgba(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
        return new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }

    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba Mix(Rgba other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    public Rgba Lighter(float t) => Mix(new Rgba(1f, 0.98f, 0.9f, A), t);

    /// <summary>Darker and a little cooler, the way painted shadows look.</summary>
    public Rgba Darker(float t) => Mix(new Rgba(R * 0.35f, G * 0.3f, B * 0.45f + 0.05f, A), t);

    public Rgba WithAlpha(float a) => this with { A = a };

    public Color ToColor() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
