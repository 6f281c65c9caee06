/*
 * Checks the first look scene with the game's own pictures, sounds and popups: the board's layout,
 * the greeting that opens after a delay, and what the shuffle button moves and plays. The
 * constructor builds the scene from the shared art and sounds and runs one frame, so each test
 * starts before the greeting. Tests that want the shuffle button to work call DismissGreeting
 * first, because the open popup's mask takes the tap. The base class quits the host on dispose,
 * which frees the popup singletons.
 */
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Screen;

public class FirstLookSceneTests : SceneTest
{
    /// <summary>Pictures and clips never change once made: one set serves every test.</summary>
    static readonly GameArt art = GameArt.Create();
    static readonly GameSoundSet sounds = GameSounds.Create();

    /// <summary>
    /// Turns an offset from the canvas middle, y up, into a pixel from the top left, y down: an
    /// offset of (100, 50) would become (740, 310).
    /// </summary>
    static readonly Vector2 shuffleButtonPixel = new(640f + FirstLookScene.ShuffleButtonAt.X, 360f - FirstLookScene.ShuffleButtonAt.Y);

    public FirstLookSceneTests()
    {
        FirstLookScene.Build(Host.Scene, art, sounds);
        Host.RunFrame();
    }

    /// <summary>
    /// Looked up at each use rather than kept, since each test's scene has its own controller
    /// behind the static Inst.
    /// </summary>
    static PopupInfo Info => PopupsController.Inst!.PopupInfo!;

    /// <summary>Waits for the greeting and closes it with its OK button, as a player would.</summary>
    void DismissGreeting()
    {
        // 0.6 s past the delay outlasts the 0.5 s entrance, so the button has come to rest when
        // Tap reads its position.
        Host.RunSeconds(Greeter.DelaySeconds + 0.6f);
        Assert.True(Info.Owner.ActiveSelf, "the greeting is open");
        Tap(Info.Owner.Find("Content/ButtonClose")!);
        // Longer than the 0.4 s exit, after which the popup no longer counts as active.
        Host.RunSeconds(0.5f);
        Assert.False(PopupsController.Inst!.HasActivePopup());
    }

    SceneObject Board => Host.Scene.Find("Board")!;
    SceneObject Ribbon => Host.Scene.Find("Canvas/Ribbon")!;

    /// <summary>
    /// Runs no frame, unlike Tap, so each caller decides how many frames pass before it looks.
    /// </summary>
    void TapShuffle() => Host.TapCanvas(shuffleButtonPixel.X, shuffleButtonPixel.Y);

    [Fact]
    public void Lays_the_dealt_board_out_like_the_game()
    {
        var tiles = new List<(int Row, int Column, SceneObject Tile)>();
        for (int i = 0; i < Board.ChildCount; i++)
        {
            SceneObject tile = Board.GetChild(i)!;
            string[] parts = tile.Name.Split(' ');
            tiles.Add((int.Parse(parts[1]), int.Parse(parts[2]), tile));
        }

        Assert.Equal(144, tiles.Count);
        Assert.All(tiles, t =>
        {
            Assert.InRange(t.Row, 1, 9);
            Assert.InRange(t.Column, 1, 16);
            // The depth row * 18 - column falls by 1 with each column and rises by 18 with each
            // row: (1, 15) gives 3, (1, 16) gives 2, (2, 16) gives 20.
            Assert.Equal(new Vector3(FirstLookScene.MinX + t.Column * FirstLookScene.CellWidth,
                FirstLookScene.MinY + t.Row * FirstLookScene.CellHeight, t.Row * 18 - t.Column), t.Tile.LocalPosition);
        });
        Assert.Equal(10f / 11f / 1.05f, FirstLookScene.CellHeight, 5);
        Assert.Equal(FirstLookScene.CellHeight * 69f / 66f, FirstLookScene.CellWidth, 5);
        // Every kind appears in pairs, at most four pairs of one kind, each tile a box with its creature just above it.
        Assert.All(tiles, t => Assert.Same(art.TileBox, t.Tile.GetComponent<Sprite>()!.Picture));
        // The smaller Z is the one nearer the viewer, so the creature is drawn over its box.
        Assert.All(tiles, t => Assert.True(t.Tile.Find("Icon")!.Position.Z < t.Tile.Position.Z));
        // Grouped by the icon's picture, because the box picture is the same on every tile and
        // would give one group of 144.
        var counts = tiles.GroupBy(t => t.Tile.Find("Icon")!.GetComponent<Sprite>()!.Picture).Select(g => g.Count()).ToList();
        Assert.All(counts, count => Assert.True(count % 2 == 0 && count <= 8, $"a kind appears {count} times"));
        // The whole board is inside the view.
        Assert.All(tiles, t => Assert.InRange(MathF.Abs(t.Tile.Position.X) + FirstLookScene.CellWidth / 2f, 0f, 640f / 72f));
    }

    [Fact]
    public void Shows_the_player_name_and_greets_in_Vietnamese_a_second_after_the_start()
    {
        Host.RunSeconds(Greeter.DelaySeconds - 0.1f);
        Assert.False(PopupsController.Inst!.HasActivePopup());

        // From 0.1 s before the delay to 0.6 s after it: the greeting has opened and its 0.5 s
        // entrance is over, which is why its content is expected at zero below.
        Host.RunSeconds(0.7f);
        DrawList list = Host.BuildDrawList();

        var texts = new List<string>();
        foreach (DrawCommand command in list.Ui)
            if (command.Kind == DrawKind.Text) texts.Add(command.Text!);

        Assert.Contains("Vô Danh", texts);
        Assert.Contains("Liên kết tài khoản Facebook thành công!", texts);
        Assert.Contains("INFO", texts);
        Assert.Equal(Vector3.Zero, Info.Owner.Find("Content")!.Position);
        Assert.Equal(1 + 144 * 2, list.WorldCount); // the background, then a box and a creature per tile
    }

    [Fact]
    public void The_shuffle_button_shakes_the_board_and_drops_the_ribbon_again()
    {
        DismissGreeting();
        // Taken only after the greeting is gone, with the ribbon checked to be at rest, so this is
        // its true home and not a point on its way in.
        Vector3 ribbonHome = Ribbon.LocalPosition;
        Assert.False(Ribbon.IsMoving);

        TapShuffle();
        Host.RunFrame();
        Host.RunFrame();

        Assert.True(Board.IsMoving);
        Assert.True(Board.Position.Y > 0.2f, "the board jumped up");
        Assert.True(Ribbon.LocalPosition.Y > ribbonHome.Y + 100f, "the ribbon went up to drop in again");
        float lowest = float.MaxValue;
        // Sixty frames are one second, enough for the rise, the dip below zero and the return to
        // rest.
        for (int i = 0; i < 60; i++)
        {
            Host.RunFrame();
            lowest = MathF.Min(lowest, Board.Position.Y);
        }
        Assert.True(lowest < 0f, "the board overshoots its place on the way back");
        Assert.Equal(Vector3.Zero, Board.Position);
        Assert.Equal(ribbonHome, Ribbon.LocalPosition);
    }

    [Fact]
    public void A_click_in_mid_movement_still_ends_where_everything_belongs()
    {
        DismissGreeting();
        Vector3 ribbonHome = Ribbon.LocalPosition;

        // The second and third presses fall into the movement started before them, so the homes
        // must not be taken from wherever the board and ribbon are at that moment.
        for (int i = 0; i < 3; i++)
        {
            TapShuffle();
            Host.RunFrames(10);
        }
        Host.RunSeconds(1f);

        Assert.Equal(Vector3.Zero, Board.Position);
        Assert.Equal(ribbonHome, Ribbon.LocalPosition);
    }

    [Fact]
    public void While_the_greeting_is_open_its_mask_holds_back_the_shuffle_button_and_stays_silent()
    {
        Host.RunSeconds(Greeter.DelaySeconds + 0.6f);
        // The whole log is counted, so any sound caused by the press, not just a click, would
        // break the equality.
        int before = Host.Audio.Calls.Count;

        TapShuffle();
        Host.RunFrames(2);

        Assert.False(Board.IsMoving);
        Assert.Equal(before, Host.Audio.Calls.Count);
    }

    [Fact]
    public void The_shuffle_button_clicks_and_the_music_plays_from_the_start()
    {
        Assert.Contains(Host.Audio.Calls, call => call.Clip == sounds.Music);
        DismissGreeting();
        // Counted after the greeting is closed, so a click from its OK button is already in the
        // number and only the shuffle press can add one.
        int before = Host.Audio.Calls.Count(call => call.Clip == sounds.SfxClick);

        TapShuffle();
        Host.RunFrame();

        Assert.Equal(before + 1, Host.Audio.Calls.Count(call => call.Clip == sounds.SfxClick));
    }
}
