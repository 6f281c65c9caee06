using System.Numerics;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.View;

/// <summary>
/// Where a board's cells stand in the world for a camera and a grid size: the cell size fitted to
/// the view and the world centre of cell (0, 0). <see cref="MapUI"/> lays its board out with it;
/// anything that must find a cell on screen from outside (a test clicking into the window) uses the same.
/// </summary>
public readonly record struct BoardGeometry(float CellWidth, float CellHeight, float MinX, float MinY)
{
    // The tile is 69 wide to 66 high; on its fitted side the grid fills 1/1.05 of the view.
    const float TileWidthPart = 69f;
    const float TileHeightPart = 66f;
    const float FitMargin = 1.05f;
    const float WideAspect = 1.7f;

    /// <summary>A wide view fits the grid's height, a narrow one its width; the grid is centred (a little left and down).</summary>
    public static BoardGeometry Fit(Camera camera, int rows, int cols)
    {
        float height = camera.HalfHeight * 2f;
        float aspect = camera.Aspect;
        float cellWidth, cellHeight;
        if (aspect > WideAspect)
        {
            cellHeight = height / rows / FitMargin;
            cellWidth = cellHeight * TileWidthPart / TileHeightPart;
        }
        else
        {
            cellWidth = height * aspect / cols / FitMargin;
            cellHeight = cellWidth * TileHeightPart / TileWidthPart;
        }
        return new BoardGeometry(cellWidth, cellHeight, cellWidth * -cols * 0.5f - 0.2f, cellHeight * -rows * 0.5f - 0.05f);
    }

    /// <summary>The world centre of cell (x, y): row x up, column y across.</summary>
    public Vector2 CentreOf(int x, int y) => new(MinX + CellWidth * y, MinY + CellHeight * x);

    /// <summary>The cell whose centre is nearest to a world point; outside the grid for a point beside it.</summary>
    public (int X, int Y) CellAt(Vector2 world) =>
        ((int)((world.Y - MinY + CellHeight * 0.5f) / CellHeight), (int)((world.X - MinX + CellWidth * 0.5f) / CellWidth));

    /// <summary>Where the centre of cell (x, y) shows on the canvas.</summary>
    public Vector2 CanvasPointOf(Camera camera, int x, int y) => camera.WorldToCanvas(CentreOf(x, y));
}
