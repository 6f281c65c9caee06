using System.Numerics;
using System.Text;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;

namespace DinoPairs.View;

/// <summary>
/// The board on screen. It owns the running game's grid and the level's settling rule, and one
/// tile view per interior cell, made from <see cref="itemTemplate"/> at the first board and
/// re-skinned for every later one. Grid row x is drawn at world y = <see cref="minYPos"/> +
/// <see cref="cellHeight"/> × x (row 0 lowest), column y at world x = <see cref="minXPos"/> +
/// <see cref="cellWidth"/> × y; a view's depth is x × cols − y.
/// This file: layout and tile views. Taps: MapUI.Input.cs; the pair sequence: MapUI.Pair.cs;
/// hint, shuffle, rebuild and the state check: MapUI.Help.cs.
/// </summary>
public partial class MapUI : Component
{
    const float DropHeight = 10f;
    const float DropSeconds = 0.5f;
    const float SlideSeconds = 0.2f;

    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Green = new(0, 255, 0, 255);

    /// <summary>
    /// What a hinted box is drawn in: passed to <see cref="ToggleCellColor"/>, green means the hint
    /// look, a pale leaf green over the box with the soft green glow of its "Box/Hint" child, which
    /// reads apart from the selection marker's gold at a glance.
    /// </summary>
    public static readonly Color HintTint = new(204, 238, 176, 255);

    /// <summary>Never drawn: passed to <see cref="ToggleCellColor"/> it means the selection marker.</summary>
    public static readonly Color Yellow = new(255, 235, 4, 255);

    public SceneObject? itemTemplate;
    public Sprite[] lines = [];
    public int[,]? matrix;
    public float minXPos;
    public float minYPos;
    public float cellHeight;
    public float cellWidth;
    public Cell? firstSelectedCell;
    public Cell? secondSelectedCell;
    public Cell? firstSearchedCell;
    public Cell? secondSearchedCell;
    public Dictionary<int, SceneObject> cells = new();
    public List<Cell> wayPoints = new();
    public IGameStrategy? gameStrategy;

    readonly StringBuilder printed = new();

    /// <summary>The pop shown where a pair's tiles vanish; looks only, none in a bare board.</summary>
    public PairVanish? VanishEffect { get; set; }

    /// <summary>The rebuild's draws come from here; tests give a seeded or scripted source. Set
    /// before the board is set up: a board without one is a fault of the scene's build.</summary>
    public IRandomSource? RandomSource { get; set; }

    /// <summary>The running game, as far as the board needs it; none in a bare board, which takes no taps.</summary>
    public IBoardGame? Game { get; set; }

    /// <summary>Rows of the grid, border ring included.</summary>
    public int row => matrix?.GetLength(0) ?? 0;

    /// <summary>Columns of the grid, border ring included.</summary>
    public int col => matrix?.GetLength(1) ?? 0;

    protected override void OnSetUp()
    {
        if (RandomSource == null) throw new InvalidOperationException("The board was set up without a random source");
    }

    /// <summary>Sets up the board for a level: its settling rule, the fit to the screen, the tile
    /// views, then the state check, which opens play when a move exists. A pair sequence still
    /// waiting on the old board is dropped.</summary>
    public virtual void CreateMap(int level, int[,] matrix)
    {
        StopPairSequence();
        SetStage(BoardStage.Creating);
        this.matrix = matrix;
        gameStrategy = StrategyFactory.ForLevel(level);
        FitCells();
        if (cells.Count == 0) CreateCells();
        else FillCells();
        PrintMatrix(matrix);
        CheckGameState();
    }

    /// <summary>Makes one tile view per interior cell; every tile falls from above into its cell.</summary>
    public void CreateCells()
    {
        if (matrix == null || itemTemplate == null) return;
        for (int x = 1; x < row - 1; x++)
        {
            for (int y = 1; y < col - 1; y++)
            {
                SceneObject view = itemTemplate.Copy(Owner, keepWorldPlacement: true);
                view.Name = $"Cell {x} {y}";
                int kind = matrix[x, y];
                Picture? picture = Resources.Inst?.PictureOf(kind);
                CellUI? parts = view.GetComponent<CellUI>();
                if (parts != null) parts.type = kind;
                if (picture != null) ShowIcon(view, picture);
                if (parts?.Box is { } box) box.Owner.LocalScale = FitScale(box.DrawnSize);
                cells[KeyOf(x, y)] = view;

                Vector3 centre = CentreOf(x, y);
                if (picture != null)
                {
                    view.Position = centre with { Y = DropHeight };
                    view.MoveTo(centre, DropSeconds, Ease.Linear, axes: MoveAxes.Y);
                }
                else
                {
                    view.Position = centre;
                    view.SetActive(false);
                }
            }
        }
    }

    /// <summary>Re-skins every tile view for a new grid; the tiles drop in again.</summary>
    public void FillCells()
    {
        if (matrix == null) return;
        for (int x = 1; x < row - 1; x++)
            for (int y = 1; y < col - 1; y++)
                FillCell1(matrix[x, y], new Cell(x, y), 0f);
    }

    /// <summary>Re-skins one view with <paramref name="cellType"/> and drops it into its cell after <paramref name="delay"/> seconds.</summary>
    public void FillCell1(int cellType, Cell cell, float delay)
    {
        if (!cells.TryGetValue(KeyOf(cell.x, cell.y), out SceneObject? view)) return;
        Vector3 centre = CentreOf(cell.x, cell.y);
        view.Position = centre with { Y = DropHeight };
        Reskin(view, cellType);
        view.SetActive(cellType > 0);
        ShowPlainBox(view);
        if (view.ActiveInScene) view.MoveTo(centre, DropSeconds, Ease.Linear, delay, axes: MoveAxes.XY);
    }

    /// <summary>
    /// Re-skins one view with <paramref name="cellType"/> and slides it in from the neighbour its
    /// tile came from (<paramref name="direction"/>: <see cref="IGameStrategy.UP"/> came from the
    /// row below, and so on; any other value re-skins in place). Call it for a cell before the
    /// neighbour it slides from, since the slide starts where that neighbour stands now.
    /// </summary>
    public void FillCell2(int cellType, Cell cell, int direction)
    {
        if (!cells.TryGetValue(KeyOf(cell.x, cell.y), out SceneObject? view)) return;
        Reskin(view, cellType);
        view.SetActive(cellType > 0);
        ShowPlainBox(view);
        // Home first: a view hidden at the drop-in height (its cell was empty when the board was
        // laid out) would otherwise slide back up there.
        view.Position = CentreOf(cell.x, cell.y);

        (int x, int y) source = direction switch
        {
            IGameStrategy.UP => (cell.x - 1, cell.y),
            IGameStrategy.DOWN => (cell.x + 1, cell.y),
            IGameStrategy.LEFT => (cell.x, cell.y + 1),
            IGameStrategy.RIGHT => (cell.x, cell.y - 1),
            _ => (-1, -1),
        };
        if (source.x < 0 || !cells.TryGetValue(KeyOf(source.x, source.y), out SceneObject? neighbour)) return;
        Vector3 from = neighbour.Position;
        if (view.ActiveInScene) view.MoveFrom(from, SlideSeconds, Ease.Linear);
    }

    /// <summary>The key of cell (x, y) in <see cref="cells"/>, as <see cref="Cell.GetId"/> with the column count gives it.</summary>
    int KeyOf(int x, int y) => (x - 1) * col + y;

    /// <summary>The world centre of cell (x, y) with the view's depth.</summary>
    public Vector3 CentreOf(int x, int y) => new(minXPos + cellWidth * y, minYPos + cellHeight * x, x * col - y);

    /// <summary>The grid, border ring included, one row a line from row 0 up, each value followed by a space.</summary>
    void PrintMatrix(int[,] matrix)
    {
        printed.Clear();
        int rows = matrix.GetLength(0), cols = matrix.GetLength(1);
        for (int x = 0; x < rows; x++)
        {
            for (int y = 0; y < cols; y++) printed.Append(matrix[x, y]).Append(' ');
            printed.Append('\n');
        }
        Log.Info(printed.ToString());
    }

    void FitCells()
    {
        BoardGeometry fitted = BoardGeometry.Fit(Scene.Camera, row, col);
        cellWidth = fitted.CellWidth;
        cellHeight = fitted.CellHeight;
        minXPos = fitted.MinX;
        minYPos = fitted.MinY;
    }

    /// <summary>The board's layout as it stands (after the first <see cref="CreateMap"/>).</summary>
    public BoardGeometry Geometry => new(cellWidth, cellHeight, minXPos, minYPos);

    /// <summary>The tile view of interior cell (x, y), or null.</summary>
    public SceneObject? ViewAt(int x, int y) =>
        x >= 1 && y >= 1 && x < row - 1 && y < col - 1 && cells.TryGetValue(KeyOf(x, y), out SceneObject? view) ? view : null;

    /// <summary>Shows <paramref name="cellType"/>'s picture on the view's icon (none for an empty cell).</summary>
    void Reskin(SceneObject view, int cellType)
    {
        if (view.GetComponent<CellUI>() is { } cellUI) cellUI.type = cellType;
        Picture? picture = Resources.Inst?.PictureOf(cellType);
        if (picture != null) ShowIcon(view, picture);
        else if (IconOf(view) is { } icon) icon.Picture = null;
    }

    void ShowIcon(SceneObject view, Picture picture)
    {
        if (IconOf(view) is not { } icon) return;
        icon.Picture = picture;
        icon.Owner.LocalScale = FitScale(PictureSize(picture));
    }

    static Sprite? IconOf(SceneObject view) => view.GetComponent<CellUI>()?.Icon;

    /// <summary>The scale that makes something of <paramref name="size"/> world units fill a cell.</summary>
    Vector3 FitScale(Vector2 size) =>
        new(MathF.Abs(cellWidth / size.X), MathF.Abs(cellHeight / size.Y), 1f);

    static Vector2 PictureSize(Picture picture) =>
        new Vector2(picture.Width, picture.Height) / Sprite.PixelsPerUnit;

    /// <summary>A re-skinned view shows another tile than the one hinted: white box, no hint glow.</summary>
    static void ShowPlainBox(SceneObject view)
    {
        TintBox(view, White);
        view.GetComponent<CellUI>()?.Hint?.SetActive(false);
    }

    /// <summary>The tint of the view's box: white normally, the hint's pale green for a hint.</summary>
    static void TintBox(SceneObject view, Color tint)
    {
        if (view.GetComponent<CellUI>()?.Box is { } box) box.Tint = tint;
    }

    void SetStage(BoardStage stage) => Game?.SetStage(stage);
}
