/*
 * Checks the first look scene on a headless host: the places of its 144 tiles, the texts it draws,
 * and how the board and the badge move when the shake button is pressed. The constructor builds
 * the scene and runs one frame, and xUnit makes a new instance for each test, so no movement
 * carries over. The movement tests run a second first and only then note the badge's resting
 * place, which they compare with at the end.
 */
using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Scene;

namespace DinoPairs.Game.Tests.Scene;

public class FirstLookSceneTests
{
    readonly HeadlessHost host = new();

    public FirstLookSceneTests()
    {
        FirstLookScene.Build(host.Scene);
        host.RunFrame();
    }

    SceneObject Board => host.Scene.Find("Board")!;
    SceneObject Badge => host.Scene.Find("Canvas/Badge")!;

    [Fact]
    public void LaysTheDealtBoardOutLikeTheGame()
    {
        var tiles = new List<(int Row, int Column, SceneObject Tile)>();
        for (int i = 0; i < Board.ChildCount; i++)
        {
            // A tile's name, split at spaces, carries its row in part 1 and its column in part 2;
            // part 0 is not used.
            SceneObject tile = Board.GetChild(i)!;
            string[] parts = tile.Name.Split(' ');
            tiles.Add((int.Parse(parts[1]), int.Parse(parts[2]), tile));
        }

        Assert.Equal(144, tiles.Count);
        Assert.All(tiles, t =>
        {
            Assert.InRange(t.Row, 1, 9);
            Assert.InRange(t.Column, 1, 16);
            // Depth is row * 18 - column: row 1, column 16 gives 2 and row 2, column 1 gives 35.
            // Columns span less than 18, so no two cells share a depth.
            Assert.Equal(new Vector3(FirstLookScene.MinX + t.Column * FirstLookScene.CellWidth,
                FirstLookScene.MinY + t.Row * FirstLookScene.CellHeight, t.Row * 18 - t.Column), t.Tile.LocalPosition);
        });
        // About 0.8658 high and 0.9052 wide, compared to 5 decimal places.
        Assert.Equal(10f / 11f / 1.05f, FirstLookScene.CellHeight, 5);
        Assert.Equal(FirstLookScene.CellHeight * 69f / 66f, FirstLookScene.CellWidth, 5);
        // Every kind appears in pairs, at most four pairs of one kind.
        var counts = tiles.GroupBy(t => t.Tile.GetComponent<Sprite>()!.Picture).Select(g => g.Count()).ToList();
        Assert.All(counts, count => Assert.True(count % 2 == 0 && count <= 8, $"a kind appears {count} times"));
        // The whole board is inside the view.
        Assert.All(tiles, t => Assert.InRange(MathF.Abs(t.Tile.Position.X) + FirstLookScene.CellWidth / 2f, 0f, 640f / 72f));
    }

    [Fact]
    public void ShowsThePlayersNameAndTheGreetingInVietnamese()
    {
        host.RunSeconds(1f);
        DrawList list = host.BuildDrawList();

        var texts = new List<string>();
        foreach (DrawCommand command in list.Ui)
            if (command.Kind == DrawKind.Text) texts.Add(command.Text!);

        Assert.Contains("Vô Danh", texts);
        Assert.Contains("Liên kết tài khoản Facebook thành công!", texts);
        Assert.Equal(145, list.WorldCount); // the background and 144 tiles
    }

    [Fact]
    public void TheButtonShakesTheBoardAndDropsTheBadgeAgain()
    {
        host.RunSeconds(1f);
        Vector3 badgeHome = Badge.LocalPosition;
        Assert.False(Badge.IsMoving);

        // 592 pixels right of the canvas middle at 640, which is the 1232 used in the next test.
        host.TapCanvas(640f + 592f, 360f);
        host.RunFrame();
        host.RunFrame();

        Assert.True(Board.IsMoving);
        Assert.True(Board.Position.Y > 0.2f, "the board jumped up");
        Assert.True(Badge.LocalPosition.Y > badgeHome.Y + 100f, "the badge went up to drop in again");
        // Watched frame by frame because the dip below zero is over before the end; starting at
        // the largest float lets the first position replace it.
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrame();
            lowest = MathF.Min(lowest, Board.Position.Y);
        }
        Assert.True(lowest < 0f, "the board overshoots its place on the way back");
        Assert.Equal(Vector3.Zero, Board.Position);
        Assert.Equal(badgeHome, Badge.LocalPosition);
    }

    [Fact]
    public void AClickInMidMovementStillEndsWhereEverythingBelongs()
    {
        host.RunSeconds(1f);
        Vector3 badgeHome = Badge.LocalPosition;

        // Each press after the first comes only ten frames after the last, so a movement that took
        // its current place as home would end off its mark.
        for (int i = 0; i < 3; i++)
        {
            host.TapCanvas(1232f, 360f);
            host.RunFrames(10);
        }
        host.RunSeconds(1f);

        Assert.Equal(Vector3.Zero, Board.Position);
        Assert.Equal(badgeHome, Badge.LocalPosition);
        Assert.NotNull(host.Scene.Find("Canvas/ButtonShake")!.GetComponent<Button>());
    }
}
