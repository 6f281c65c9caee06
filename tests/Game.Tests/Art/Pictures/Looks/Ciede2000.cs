/*
 * Measures how different two colours look. Lab.From takes a linear-light colour through XYZ to
 * L*a*b*, and Ciede2000.Difference compares two such values by lightness, chroma and hue, scales
 * each part and joins them into one number. Everything here is a pure function without shared
 * state.
 */
namespace DinoPairs.Game.Tests.Art.Pictures.Looks;

/// <summary>A colour in CIE L*a*b* (D65 white): lightness 0..100 and two opponent axes.</summary>
public readonly record struct Lab(double L, double A, double B)
{
    public static Lab From(LinearRgb c)
    {
        // sRGB primaries to XYZ, relative to the D65 white.
        double x = (0.4124564 * c.R + 0.3575761 * c.G + 0.1804375 * c.B) / 0.95047;
        double y = 0.2126729 * c.R + 0.7151522 * c.G + 0.0721750 * c.B;
        double z = (0.0193339 * c.R + 0.1191920 * c.G + 0.9503041 * c.B) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>
    /// A cube root for larger values and a straight line near black, where the root would be too
    /// steep. Both give 6/29 at the join.
    /// </summary>
    static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
}

/// <summary>The CIEDE2000 colour difference: about 1 where a trained eye just sees two patches differ.</summary>
public static class Ciede2000
{
    public static double Difference(Lab one, Lab two)
    {
        double c1 = Math.Sqrt(one.A * one.A + one.B * one.B), c2 = Math.Sqrt(two.A * two.A + two.B * two.B);
        double meanC7 = Math.Pow((c1 + c2) / 2, 7);
        // Close to 0.5 for greyish colours and close to 0 for vivid ones, so the a axis is
        // stretched by up to half near grey.
        double g = 0.5 * (1 - Math.Sqrt(meanC7 / (meanC7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * one.A, a2 = (1 + g) * two.A;
        double cp1 = Math.Sqrt(a1 * a1 + one.B * one.B), cp2 = Math.Sqrt(a2 * a2 + two.B * two.B);
        double h1 = HueDegrees(one.B, a1), h2 = HueDegrees(two.B, a2);

        double dL = two.L - one.L, dC = cp2 - cp1;
        // A grey has no hue, so a pair with a grey in it gets no hue difference.
        double dh = cp1 * cp2 == 0 ? 0 : h2 - h1;
        // Goes the short way round the circle: hues 350 and 10 give -340, which becomes 20.
        if (dh > 180) dh -= 360;
        else if (dh < -180) dh += 360;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(Radians(dh / 2));

        double meanL = (one.L + two.L) / 2, meanCp = (cp1 + cp2) / 2;
        // If one colour is grey its hue is 0, so the sum is already the other one's hue. Otherwise
        // the mean must lie on the shorter arc: 350 and 10 add up to 360 and give 0, not 180.
        double meanH = h1 + h2;
        if (cp1 * cp2 != 0)
            meanH = Math.Abs(h1 - h2) <= 180 ? meanH / 2 : (meanH < 360 ? (meanH + 360) / 2 : (meanH - 360) / 2);
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
                   + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double sL = 1 + 0.015 * (meanL - 50) * (meanL - 50) / Math.Sqrt(20 + (meanL - 50) * (meanL - 50));
        double sC = 1 + 0.045 * meanCp, sH = 1 + 0.015 * meanCp * t;
        double meanCp7 = Math.Pow(meanCp, 7);
        // Ties chroma and hue together for vivid colours with a mean hue near 275 degrees, and
        // fades out away from it.
        double rT = -2 * Math.Sqrt(meanCp7 / (meanCp7 + Math.Pow(25, 7)))
                    * Math.Sin(Radians(60 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2))));
        double l = dL / sL, c = dC / sC, h = dH / sH;
        return Math.Sqrt(l * l + c * c + h * h + rT * c * h);
    }

    static double HueDegrees(double b, double a)
    {
        if (a == 0 && b == 0) return 0;
        double h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }

    static double Radians(double degrees) => degrees * Math.PI / 180;
}
