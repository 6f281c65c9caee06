using DinoPairs.Engine.Diagnostics;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// The render texture the game draws into, with a colour buffer only. raylib's own render texture
/// adds a depth buffer, which a game drawn in painter's order never reads and which, with a
/// software renderer, costs as much memory as the canvas itself and is cleared with it every frame.
/// </summary>
internal static class CanvasTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colour = framebuffer == 0 ? 0 : Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        bool complete = false;
        if (colour != 0)
        {
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            complete = Rlgl.FramebufferComplete(framebuffer);
            Rlgl.DisableFramebuffer();
        }
        if (!complete)
        {
            // A driver that wants more than a colour buffer gets raylib's usual target.
            if (colour != 0) Rlgl.UnloadTexture(colour);
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            Log.Warning("window: a canvas without a depth buffer is refused; using the usual render texture");
            return Raylib.LoadRenderTexture(width, height);
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
