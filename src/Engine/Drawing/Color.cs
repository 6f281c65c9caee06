namespace DinoPairs.Engine.Drawing;

/// <summary>
/// An 8-bit RGBA colour with straight (not premultiplied) alpha: the engine's own, so game code
/// needs nothing from the window library to tint a sprite or colour a text.
/// </summary>
public readonly struct Color : IEquatable<Color>
{
    public Color(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public byte R { get; init; }
    public byte G { get; init; }
    public byte B { get; init; }
    public byte A { get; init; }

    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(230, 41, 55);
    public static Color Green => new(0, 228, 48);
    public static Color Yellow => new(253, 249, 0);

    /// <summary>Nothing at all: transparent black.</summary>
    public static Color Blank => new(0, 0, 0, 0);

    public static Color Transparent => Blank;

    /// <summary>The same colour with its alpha replaced.</summary>
    public Color WithAlpha(byte alpha) => new(R, G, B, alpha);

    /// <summary>The alpha as a fraction, 0..1.</summary>
    public float Opacity => A / 255f;

    /// <summary>The same colour with its alpha set to <paramref name="opacity"/> (0..1, held to that range).</summary>
    public Color WithOpacity(float opacity) => this with { A = (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f) };

    /// <summary>The same colour with its alpha scaled by <paramref name="opacity"/> (0..1).</summary>
    public Color Faded(float opacity) =>
        new(R, G, B, (byte)Math.Clamp((int)MathF.Round(A * opacity), 0, 255));

    public bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color other && Equals(other);

    public override int GetHashCode() => R | G << 8 | B << 16 | A << 24;

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public override string ToString() => $"({R}, {G}, {B}, {A})";
}
