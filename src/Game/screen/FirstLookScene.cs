using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Board;
using DinoPairs.Config;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;
using DinoPairs.Storage;

namespace DinoPairs.Screen;

/// <summary>
/// The first screen: a freshly dealt board laid out as the game lays it out, the top bar with the
/// player's name and the game's ribbon that drops in, the side bar's shuffle button, which shakes
/// the board and drops the ribbon again, and the popups with sound and music. A second after the
/// start the information popup greets the player; Escape asks whether to quit.
/// </summary>
public static class FirstLookScene
{
    public const int Rows = GameLogic.DEFAULT_ROW;
    public const int Columns = GameLogic.DEFAULT_COL;
    public const string Title = "DinoPairs";
    public const string Greeting = "Liên kết tài khoản Facebook thành công!";

    /// <summary>The cell is 69 wide to 66 high; eleven rows fill the view's height with a little room.</summary>
    public static readonly float CellHeight = 10f / Rows / 1.05f;
    public static readonly float CellWidth = CellHeight * 69f / 66f;
    public static readonly float MinX = CellWidth * -Columns * 0.5f - 0.2f;
    public static readonly float MinY = CellHeight * -Rows * 0.5f - 0.05f;

    /// <summary>Where the shuffle button sits, canvas units from the canvas centre (y up).</summary>
    public static readonly Vector2 ShuffleButtonAt = new(584f, 0f);

    const float RibbonDrop = 200f;
    const float BoardJump = 0.35f;

    /// <param name="settings">The outside services' values and the advertising stand-ins' outcomes; the defaults when null.</param>
    public static void Build(Scene scene, GameArt art, GameSoundSet sounds, GameSettings? settings = null)
    {
        AddBackground(scene, art.Backgrounds.Day);
        SceneObject board = AddBoard(scene, art, GameLogic.CreateMatrix(Rows, Columns));
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        SceneObject topBar = AddImage(scene, canvas, "TopBar", art.Ui.TopBar, new Vector2(0f, 318f), new Vector2(1280f, 84f));
        AddLabel(scene, topBar, DPlayer.Name, new Vector2(-500f, 0f), new Vector2(220f, 84f), 34f, Color.White);

        SceneObject ribbon = AddImage(scene, canvas, "Ribbon", art.Ui.TitleRibbon, new Vector2(0f, 316f), new Vector2(640f, 84f));
        // The ribbon's band sits a little above the picture's middle.
        AddLabel(scene, ribbon, Title, new Vector2(0f, 4f), new Vector2(560f, 60f), 40f, Color.White);
        Vector3 ribbonHome = ribbon.LocalPosition;
        DropIn(ribbon, ribbonHome);

        SceneObject sideBar = AddImage(scene, canvas, "SideBar", art.Ui.SideBar, new Vector2(584f, -42f), new Vector2(112f, 560f));
        sideBar.GetComponent<Image>()!.BlocksPointer = false;
        SceneObject shuffle = AddImage(scene, canvas, "ButtonShuffle", art.Ui.ShuffleButton, ShuffleButtonAt, new Vector2(96f, 96f));
        shuffle.AddComponent<Button>().Clicked += () =>
        {
            // The board jumps up and settles back with a little overshoot; the ribbon drops in again.
            // Both restart from their resting places, so a click in mid-movement never shifts them.
            board.StopMoving();
            board.LocalPosition = Vector3.Zero;
            board.MoveFrom(new Vector3(0f, BoardJump, 0f), 0.45f, Ease.OutBack, space: MoveSpace.Parent);
            DropIn(ribbon, ribbonHome);
        };

        // Last, so the popups draw over the screen and the sound controller finds every button.
        PopupsSceneBuilder.Build(scene, sounds, UiLooks.From(art), settings);
        scene.CreateObject("Greeter").AddComponent<Greeter>();
    }

    static void DropIn(SceneObject ribbon, Vector3 home)
    {
        ribbon.StopMoving();
        ribbon.LocalPosition = home;
        ribbon.MoveFrom(home + new Vector3(0f, RibbonDrop, 0f), 0.6f, Ease.OutBack, space: MoveSpace.Parent);
    }

    static void AddBackground(Scene scene, Picture picture)
    {
        SceneObject background = scene.CreateObject("Background");
        background.LocalPosition = new Vector3(0f, 0f, 10_000f);
        Sprite sprite = background.AddComponent<Sprite>();
        sprite.Picture = picture;
        sprite.Size = new Vector2(scene.Camera.HalfHeight * 2f * scene.Camera.Aspect, scene.Camera.HalfHeight * 2f);
    }

    /// <summary>Row r at minY + r × cellHeight (row 0 at the bottom), column c at minX + c × cellWidth,
    /// depth r × columns − c so lower and further right tiles lie on top; the creature just above its box.</summary>
    static SceneObject AddBoard(Scene scene, GameArt art, int[,] matrix)
    {
        SceneObject board = scene.CreateObject("Board");
        var cell = new Vector2(CellWidth, CellHeight);
        int rows = matrix.GetLength(0), columns = matrix.GetLength(1);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int kind = matrix[r, c];
                if (kind == GameLogic.NOT_BARRIER) continue;
                SceneObject tile = scene.CreateObject($"Tile {r} {c}", board);
                tile.LocalPosition = new Vector3(MinX + c * CellWidth, MinY + r * CellHeight, r * columns - c);
                Sprite box = tile.AddComponent<Sprite>();
                box.Picture = art.TileBox;
                box.Size = cell;
                SceneObject icon = scene.CreateObject("Icon", tile);
                icon.LocalPosition = new Vector3(0f, 0f, -0.5f);
                Sprite creature = icon.AddComponent<Sprite>();
                creature.Picture = art.TileIcons[kind];
                creature.Size = cell;
            }
        }
        return board;
    }

    static SceneObject AddImage(Scene scene, SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size)
    {
        SceneObject item = scene.CreateObject(name, parent);
        item.LocalPosition = new Vector3(at, 0f);
        Image image = item.AddComponent<Image>();
        image.Picture = picture;
        image.Size = size;
        return item;
    }

    static void AddLabel(Scene scene, SceneObject parent, string text, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        SceneObject item = scene.CreateObject("Label", parent);
        item.LocalPosition = new Vector3(at, 0f);
        Label label = item.AddComponent<Label>();
        label.Text = text;
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = color;
    }
}
