using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Window;

/// <summary>The one crossing from the engine's colour to the window library's.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(color.R, color.G, color.B, color.A);
}
