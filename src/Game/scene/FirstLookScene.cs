using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;
using Raylib_cs;
using Image = DinoPairs.Engine.UI.Image;

namespace DinoPairs.Scene;

/// <summary>
/// The first screen: a freshly dealt board laid out as the game lays it out, the player's name,
/// a message badge that drops in, and a button that shakes the board and drops the badge again.
/// </summary>
public static class FirstLookScene
{
    public const int Rows = GameLogic.DEFAULT_ROW;
    public const int Columns = GameLogic.DEFAULT_COL;
    public const string Greeting = "Liên kết tài khoản Facebook thành công!";
    public const string PlayerName = "Vô Danh";

    /// <summary>The cell is 69 wide to 66 high; eleven rows fill the view's height with a little room.</summary>
    public static readonly float CellHeight = 10f / Rows / 1.05f;
    public static readonly float CellWidth = CellHeight * 69f / 66f;
    public static readonly float MinX = CellWidth * -Columns * 0.5f - 0.2f;
    public static readonly float MinY = CellHeight * -Rows * 0.5f - 0.05f;

    const float BadgeDropCanvasUnits = 220f;
    const float BoardJump = 0.35f;

    public static void Build(Engine.Scenes.Scene scene)
    {
        AddBackground(scene);
        SceneObject board = AddBoard(scene, GameLogic.CreateMatrix(Rows, Columns));
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        SceneObject nameTag = AddPanel(scene, canvas, "NameTag", new Vector2(-520f, 318f), new Vector2(200f, 56f), new Color(74, 128, 72, 255));
        AddLabel(scene, nameTag, PlayerName, 32f);

        SceneObject badge = AddPanel(scene, canvas, "Badge", new Vector2(0f, 318f), new Vector2(640f, 60f), new Color(246, 196, 82, 255));
        AddLabel(scene, badge, Greeting, 30f, new Color(60, 44, 32, 255));
        Vector3 badgeHome = badge.LocalPosition;
        DropIn(badge, badgeHome);

        SceneObject shake = AddPanel(scene, canvas, "ButtonShake", new Vector2(592f, 0f), new Vector2(88f, 88f), new Color(232, 120, 64, 255));
        AddLabel(scene, shake, "Lắc", 34f);
        shake.AddComponent<Button>().Clicked += () =>
        {
            // The board jumps up and settles back with a little overshoot; the badge drops in again.
            // Both restart from their resting places, so a click in mid-movement never shifts them.
            board.StopMoving();
            board.LocalPosition = Vector3.Zero;
            board.MoveFrom(new Vector3(0f, BoardJump, 0f), 0.45f, Ease.OutBack, space: MoveSpace.Parent);
            DropIn(badge, badgeHome);
        };
    }

    static void DropIn(SceneObject badge, Vector3 home)
    {
        badge.StopMoving();
        badge.LocalPosition = home;
        badge.MoveFrom(home + new Vector3(0f, BadgeDropCanvasUnits, 0f), 0.6f, Ease.OutBack, space: MoveSpace.Parent);
    }

    static void AddBackground(Engine.Scenes.Scene scene)
    {
        SceneObject background = scene.CreateObject("Background");
        background.LocalPosition = new Vector3(0f, 0f, 10_000f);
        Sprite sprite = background.AddComponent<Sprite>();
        sprite.Picture = PlaceholderPanels.Background();
        sprite.Size = new Vector2(scene.Camera.HalfHeight * 2f * scene.Camera.Aspect, scene.Camera.HalfHeight * 2f);
    }

    /// <summary>Row r at minY + r × cellHeight (row 0 at the bottom), column c at minX + c × cellWidth,
    /// depth r × columns − c so lower and further right tiles lie on top.</summary>
    static SceneObject AddBoard(Engine.Scenes.Scene scene, int[,] matrix)
    {
        SceneObject board = scene.CreateObject("Board");
        var pictures = new Picture[PlaceholderTiles.Kinds + 1];
        for (int kind = 1; kind <= PlaceholderTiles.Kinds; kind++) pictures[kind] = PlaceholderTiles.Make(kind);
        int rows = matrix.GetLength(0), columns = matrix.GetLength(1);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int kind = matrix[r, c];
                if (kind == 0) continue;
                SceneObject tile = scene.CreateObject($"Tile {r} {c}", board);
                tile.LocalPosition = new Vector3(MinX + c * CellWidth, MinY + r * CellHeight, r * columns - c);
                Sprite sprite = tile.AddComponent<Sprite>();
                sprite.Picture = pictures[kind];
                sprite.Size = new Vector2(CellWidth, CellHeight);
            }
        }
        return board;
    }

    static SceneObject AddPanel(Engine.Scenes.Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Color fill)
    {
        SceneObject panel = scene.CreateObject(name, parent);
        panel.LocalPosition = new Vector3(at, 0f);
        Image image = panel.AddComponent<Image>();
        image.Picture = PlaceholderPanels.Rounded(name, (int)size.X, (int)size.Y, fill);
        image.Size = size;
        return panel;
    }

    static void AddLabel(Engine.Scenes.Scene scene, SceneObject parent, string text, float fontSize, Color? color = null)
    {
        SceneObject labelObject = scene.CreateObject("Label", parent);
        Label label = labelObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Size = parent.GetComponent<Image>()!.Size;
    }
}
