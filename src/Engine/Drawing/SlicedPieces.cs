using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// Splits a stretched picture into up to nine pieces along its slice borders: the corners keep
/// their shape, the edges stretch along their length and the middle both ways. The borders are
/// drawn at one scale for both axes (the tighter fit of the picture into the drawn size), so the
/// ends of a long thin piece stay round; each piece is placed by the whole quad's rotation.
/// </summary>
internal static class SlicedPieces
{
    public static void Add(DrawListBuilder builder, in DrawCommand whole, SliceBorders borders, bool ui = false)
    {
        Picture picture = whole.Picture!;
        var pictureSize = new Vector2(picture.Width, picture.Height);
        if (pictureSize.X <= 0f || pictureSize.Y <= 0f) return;
        float left = Math.Clamp(borders.Left, 0f, pictureSize.X), right = Math.Clamp(borders.Right, 0f, pictureSize.X - left);
        float top = Math.Clamp(borders.Top, 0f, pictureSize.Y), bottom = Math.Clamp(borders.Bottom, 0f, pictureSize.Y - top);
        float scale = MathF.Min(whole.Size.X / pictureSize.X, whole.Size.Y / pictureSize.Y);

        Span<float> sourceX = [0f, left, pictureSize.X - right, pictureSize.X];
        Span<float> sourceY = [0f, top, pictureSize.Y - bottom, pictureSize.Y];
        // Drawn edges from the left and from the top of the quad, in world units.
        Span<float> drawnX = [0f, left * scale, whole.Size.X - right * scale, whole.Size.X];
        Span<float> drawnY = [0f, top * scale, whole.Size.Y - bottom * scale, whole.Size.Y];

        (float sin, float cos) = MathF.SinCos(whole.RotationDegrees * (MathF.PI / 180f));
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float width = drawnX[column + 1] - drawnX[column], height = drawnY[row + 1] - drawnY[row];
                float sourceWidth = sourceX[column + 1] - sourceX[column], sourceHeight = sourceY[row + 1] - sourceY[row];
                if (width <= 0f || height <= 0f || sourceWidth <= 0f || sourceHeight <= 0f) continue;
                // Offset of the piece's centre from the quad's centre before turning, y up (picture row 0 on top).
                float x = drawnX[column] + width / 2f - whole.Size.X / 2f;
                float y = whole.Size.Y / 2f - (drawnY[row] + height / 2f);
                DrawCommand piece = whole;
                piece.Center = whole.Center + new Vector2(x * cos - y * sin, x * sin + y * cos);
                piece.Size = new Vector2(width, height);
                piece.SourceOrigin = new Vector2(sourceX[column], sourceY[row]);
                piece.SourceSize = new Vector2(sourceWidth, sourceHeight);
                if (ui) builder.AddUi(piece);
                else builder.AddWorld(piece);
            }
        }
    }
}
