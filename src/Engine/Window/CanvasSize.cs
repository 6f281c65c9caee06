namespace DinoPairs.Engine.Window;

/// <summary>The fixed canvas everything is drawn on before it is scaled into the window.</summary>
public static class CanvasSize
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The view is 10 world units high.</summary>
    public const float PixelsPerUnit = Height / 10f;
}
