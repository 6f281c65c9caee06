using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures.Looks;

public enum Vision { Normal, Deuteranopia, Protanopia }

/// <summary>
/// Colours as people with the two common red-green deficiencies see them: the full-severity
/// dichromat matrices of Machado, Oliveira and Fernandes (2009), applied in linear RGB.
/// </summary>
public static class ColourVision
{
    public static readonly Vision[] All = [Vision.Normal, Vision.Deuteranopia, Vision.Protanopia];

    static readonly Matrix3 Deuteranopia = new(
        0.367322, 0.860646, -0.227968,
        0.280085, 0.672501, 0.047413,
        -0.011820, 0.042940, 0.968881);

    static readonly Matrix3 Protanopia = new(
        0.152286, 1.052583, -0.204868,
        0.114503, 0.786281, 0.099216,
        -0.003882, -0.048116, 1.051998);

    /// <summary>A linear-light colour as seen with <paramref name="vision"/>, kept inside the screen's gamut.</summary>
    public static LinearRgb Simulate(LinearRgb colour, Vision vision) => vision switch
    {
        Vision.Deuteranopia => Deuteranopia.Times(colour).Clamped(),
        Vision.Protanopia => Protanopia.Times(colour).Clamped(),
        _ => colour,
    };

    readonly record struct Matrix3(double M00, double M01, double M02, double M10, double M11, double M12, double M20, double M21, double M22)
    {
        public LinearRgb Times(LinearRgb c) => new(
            M00 * c.R + M01 * c.G + M02 * c.B,
            M10 * c.R + M11 * c.G + M12 * c.B,
            M20 * c.R + M21 * c.G + M22 * c.B);
    }
}

/// <summary>A colour in linear light, channels 0..1: the space where light mixes and averages.</summary>
public readonly record struct LinearRgb(double R, double G, double B)
{
    public static LinearRgb From(Color c) => new(Decode(c.R), Decode(c.G), Decode(c.B));

    public LinearRgb Clamped() => new(Math.Clamp(R, 0, 1), Math.Clamp(G, 0, 1), Math.Clamp(B, 0, 1));

    public static LinearRgb operator +(LinearRgb a, LinearRgb b) => new(a.R + b.R, a.G + b.G, a.B + b.B);

    public static LinearRgb operator /(LinearRgb a, double d) => new(a.R / d, a.G / d, a.B / d);

    // The sRGB transfer curve.
    static double Decode(byte value)
    {
        double v = value / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
