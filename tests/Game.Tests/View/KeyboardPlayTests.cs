using DinoPairs.Board;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Online;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.Online.Advertising;
using DinoPairs.Popups;
using DinoPairs.Storage;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.View;

/// <summary>The whole game by keyboard: the cursor over the board, and Tab, Enter and Space through the bars and every popup.</summary>
public class KeyboardPlayTests : PlayTest
{
    BoardCursor Cursor => Host.Scene.Find("BoardEffects")!.GetComponent<BoardCursor>()!;

    KeyboardFocus Focus => Host.Scene.Focus;

    void Press(Key key, bool shift = false)
    {
        Host.PressKey(key, shift);
        Host.RunFrame();
    }

    /// <summary>Arrows to <paramref name="target"/>, the shorter way round of Right and Left.</summary>
    void MoveCursorTo(Cell target)
    {
        int Presses(CursorMove move)
        {
            Cell at = Cursor.At!;
            int count = 0;
            while (at != target && count < 200) (at, count) = (CursorSteps.Next(Grid, at, move)!, count + 1);
            return count;
        }
        int right = Presses(CursorMove.Right), left = Presses(CursorMove.Left);
        Key key = right <= left ? Key.Right : Key.Left;
        for (int i = Math.Min(right, left); i > 0; i--) Press(key);
        Assert.Equal(target, Cursor.At);
    }

    void TabTo(Button button)
    {
        for (int i = 0; i < 40 && Focus.Focused != button; i++) Press(Key.Tab);
        Assert.Same(button, Focus.Focused);
    }

    [Theory]
    [InlineData(3, 2, CursorMove.Right, 3, 4)]
    [InlineData(3, 4, CursorMove.Right, 1, 1)]   // on past the empty row, at the start of the next one
    [InlineData(1, 4, CursorMove.Right, 3, 2)]   // past the last tile, round to the first
    [InlineData(3, 2, CursorMove.Left, 1, 4)]
    [InlineData(3, 2, CursorMove.Down, 3, 4)]    // down the column, then on at the top of the next one with a tile
    [InlineData(1, 4, CursorMove.Down, 1, 1)]
    [InlineData(1, 1, CursorMove.Up, 1, 4)]
    [InlineData(2, 3, CursorMove.Right, 1, 1)]   // from an empty cell too
    public void The_cursor_steps_over_empty_cells_and_comes_round_at_the_end(int x, int y, CursorMove move, int toX, int toY)
    {
        // Interior 3 × 4: A . B / empty row / C . . D, from the top row down.
        var grid = new int[5, 6];
        grid[3, 2] = 1;
        grid[3, 4] = 2;
        grid[1, 1] = 3;
        grid[1, 4] = 4;

        Assert.Equal(new Cell(toX, toY), CursorSteps.Next(grid, new Cell(x, y), move));
    }

    [Fact]
    public void A_lone_tile_keeps_the_cursor_an_empty_board_has_none_and_the_nearest_tile_is_found_for_an_empty_cell()
    {
        var grid = new int[5, 6];
        Assert.Null(CursorSteps.Next(grid, new Cell(2, 2), CursorMove.Right));
        Assert.Null(CursorSteps.Nearest(grid, new Cell(2, 2)));
        grid[2, 3] = 7;
        Assert.Equal(new Cell(2, 3), CursorSteps.Next(grid, new Cell(2, 3), CursorMove.Up));
        grid[3, 2] = 1;
        grid[1, 4] = 4;
        // (3, 2) and (2, 3) are both one cell from (2, 2): the first in reading order (the top row first) wins.
        Assert.Equal(new Cell(3, 2), CursorSteps.Nearest(grid, new Cell(2, 2)));
        Assert.Equal(new Cell(1, 4), CursorSteps.Nearest(grid, new Cell(1, 4)));
    }

    [Fact]
    public void A_whole_level_is_cleared_with_keys_alone_and_the_win_popup_leads_on_by_Enter()
    {
        StartPlaying();
        Press(Key.Right);   // the first key shows the ring where the cursor stands
        Assert.True(Cursor.Showing);
        Assert.Equal(new Cell(Map.row - 2, 1), Cursor.At);

        int pairs = 0;
        while (Controller.PairNumber > 0)
        {
            List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
            Assert.Equal(2, pair.Count);
            MoveCursorTo(pair[0]);
            Press(Key.Enter);
            Assert.Equal(pair[0], Map.firstSelectedCell);
            MoveCursorTo(pair[1]);
            Press(Key.Space);
            Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64), "the pair sequence never ended");
            pairs++;
            if (Controller.PairNumber > 0) Assert.True(RunUntilPlaying(), "play never came back");
        }

        Assert.Equal(72, pairs);
        Assert.True(Host.RunUntil(() => Popups.PopupWin!.IsWaitingToClose, 200));
        Host.RunFrames(2);
        Assert.False(Cursor.Showing);
        Assert.Equal("ButtonClose", (Focus.Focused as Component)?.Owner.Name);
        Press(Key.Enter);
        // The stand-in advertisement between levels: its close button comes after a countdown and takes the keys.
        AdCard card = Game.Popups.AdCard!;
        Assert.True(card.IsShowing);
        Assert.True(Host.RunUntil(() => Focus.Focused == card.CloseButton, 64 * 3));
        Press(Key.Enter);
        Assert.False(card.IsShowing);
        Assert.True(RunUntilPlaying(), "the next level never opened");
        Assert.Equal(2, DPlayer.Level);
        Assert.Equal(72, Controller.PairNumber);
        Host.RunFrame();
        Assert.True(Cursor.Showing);
    }

    [Fact]
    public void The_cue_follows_the_device_used_last_and_the_keys_start_where_the_pointer_was()
    {
        StartPlaying();
        var hover = Host.Scene.Find("BoardEffects")!.GetComponent<TileHover>()!;
        var at = ScreenPointOf(4, 5);
        Host.PointAtCanvas(at.X, at.Y);
        Host.RunFrames(2);
        Assert.Equal(new Cell(4, 5), hover.Hovered);

        Press(Key.Down);
        Assert.True(Cursor.Showing);
        Assert.Equal(new Cell(4, 5), Cursor.At);
        Assert.Null(hover.Hovered);
        Press(Key.Down);
        Assert.Equal(CursorSteps.Next(Grid, new Cell(4, 5), CursorMove.Down), Cursor.At);

        // The mouse again, on another tile: the keys carry on from there.
        var other = ScreenPointOf(7, 12);
        Host.PointAtCanvas(other.X, other.Y);
        Host.RunFrame();
        Assert.False(Cursor.Showing);
        Assert.Equal(new Cell(7, 12), hover.Hovered);
        Press(Key.Left);
        Assert.True(Cursor.Showing);
        Assert.Equal(new Cell(7, 12), Cursor.At);
    }

    [Fact]
    public void Every_popup_opens_works_and_closes_by_keyboard()
    {
        StartPlaying();
        Press(Key.Tab);   // shows the cue
        var barOrder = new List<string>();
        for (Press(Key.Tab); Focus.Focused != null && barOrder.Count < 20; Press(Key.Tab))
            barOrder.Add(((Component)Focus.Focused).Owner.Name);
        // The top bar left to right, then the side bar down, then round to the board.
        Assert.Equal(["ButtonHint", "ButtonShuffle", "ButtonSettings", "ButtonGallery", "ButtonLeaderboard", "ButtonDaily", "ButtonStatistics"],
            barOrder);

        // The daily board and the records: Enter opens each, its close button closes it.
        foreach (string opener in (string[])["ButtonDaily", "ButtonStatistics"])
        {
            TabTo(Host.Scene.Find($"Canvas/SideBar/{opener}")!.GetComponent<Button>()!);
            Press(Key.Enter);
            RunSeconds(0.6f);
            FocusScope popup = Focus.Scope ?? throw new Xunit.Sdk.XunitException($"{opener} opened no popup");
            TabTo(popup.Owner.Find("Content/ButtonClose")!.GetComponent<Button>()!);
            Press(Key.Enter);
            RunSeconds(0.5f);
            Assert.False(popup.Owner.ActiveSelf, $"{popup.Owner.Name} stayed open");
            Assert.Equal(opener, ((Component)Focus.Focused!).Owner.Name);
        }

        // Settings: the switches flip on Enter, the close button closes, the focus comes back to the bar.
        TabTo(Game.SettingsButton);
        Press(Key.Enter);
        PopupSettings settings = Popups.PopupSettings!;
        Host.RunFrames(2);
        Assert.Same(settings.SoundSlider, Focus.Focused);
        Press(Key.Space);
        Assert.Equal(0, Configuration.Sound);
        Press(Key.Down);
        Press(Key.Enter);
        Assert.Equal(0, Configuration.Music);
        Press(Key.Tab, shift: true);
        Press(Key.Enter);
        Assert.Equal(1, Configuration.Sound);
        Press(Key.Tab, shift: true);   // round to the last: the close button
        Assert.Equal("ButtonClose", ((Component)Focus.Focused!).Owner.Name);
        Press(Key.Enter);
        RunSeconds(0.5f);
        Assert.False(IsOpen(settings));
        Assert.Same(Game.SettingsButton, Focus.Focused);

        // The gallery: Enter on an entry shows it, the next button scrolls the strip.
        TabTo(Game.GalleryButton);
        Press(Key.Enter);
        PopupDinosaur gallery = Popups.PopupDinosaur!;
        Host.RunFrames(2);
        Assert.Same(gallery.ButtonPrev, Focus.Focused);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal(PopupDinosaur.SCROLL_STEP, gallery.ScrollRect!.NormalizedPosition, 4);
        for (int i = 0; i < 3; i++) Press(Key.Right);
        var third = (Component)Focus.Focused!;
        Press(Key.Enter);
        Assert.Equal(third.Owner.GetComponent<Dinosaur>()!.Name, gallery.DinosaurName!.Text);
        Press(Key.Escape);
        RunSeconds(0.5f);
        Assert.False(IsOpen(gallery));

        // The video offer when no hint is left: its No button closes it.
        DPlayer.SearchCount = 0;
        Press(Key.H);
        PopupVideo offer = Popups.PopupVideo!;
        Host.RunFrames(2);
        Assert.True(IsOpen(offer));
        Assert.Same(offer.ButtonOk, Focus.Focused);
        Press(Key.Right);
        Press(Key.Enter);
        RunSeconds(0.5f);
        Assert.False(IsOpen(offer));

        // The pause: P opens it and P closes it; the quit question: Escape opens it, NO closes it.
        Press(Key.P);
        Host.RunFrames(2);
        Assert.True(IsOpen(Popups.PopupPause!));
        Press(Key.P);
        RunSeconds(0.5f);
        Assert.False(IsOpen(Popups.PopupPause!));
        Press(Key.Escape);
        Host.RunFrames(2);
        PopupQuitGame quit = Popups.PopupQuitGame!;
        Assert.True(IsOpen(quit));
        // The keys start on NO, so Escape then Enter never quits by accident.
        Assert.Equal("ButtonClose", ((Component)Focus.Focused!).Owner.Name);
        Press(Key.Enter);
        RunSeconds(0.5f);
        Assert.False(IsOpen(quit));
        Assert.False(Host.Finished);

        // Last, as it waits on the network: the leaderboard, and the sign-in dialog: typing, then cancelled by Tab and Enter.
        // A stand-in server that answers with an empty board: the popup stays open however fast it answers.
        using var server = new StandInEndpoint(200, "[]");
        Game.Popups.Network.ServerAddress = server.Address;
        TabTo(Game.LeaderboardButton);
        Press(Key.Enter);
        PopupLeaderboard board = Popups.PopupLeaderboard!;
        Host.RunFrames(2);
        Assert.True(IsOpen(board));
        TabTo(board.ButtonFB!);
        Press(Key.Enter);
        Host.RunFrames(2);
        TextField name = Game.Popups.SignInDialog!.NameField!;
        Assert.Same(name, Focus.Focused);
        Host.Type("Rex");
        Host.PressKey(Key.Space);
        Host.RunFrames(2);
        Assert.Equal("Rex", name.Text.TrimEnd());
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("ButtonCancel", ((Component)Focus.Focused!).Owner.Name);
        Press(Key.Enter);
        Host.RunFrames(2);
        Assert.False(Game.Popups.SignInDialog!.Owner.ActiveSelf);
        // The sign-in closed the leaderboard: the keys are back on the bar's button that opened it.
        Assert.Same(Game.LeaderboardButton, Focus.Focused);
        Press(Key.Enter);
        Host.RunFrames(2);
        Assert.True(IsOpen(board));
        TabTo(board.Owner.Find("Content/ButtonClose")!.GetComponent<Button>()!);
        Press(Key.Enter);
        RunSeconds(0.5f);
        Assert.False(IsOpen(board));
    }

    [Fact]
    public void Losing_on_time_is_answered_by_keyboard_the_continue_video_the_lose_popup_and_a_message()
    {
        DPlayer.Level = 30;   // a 60-second clock
        StartPlaying();
        Press(Key.Right);
        RunSeconds(60f);
        PopupVideo2 offer = Popups.PopupVideo2!;
        Assert.True(IsOpen(offer));
        Host.RunFrames(2);
        Assert.Same(offer.ButtonOK, Focus.Focused);
        Press(Key.Enter);

        // The rewarded stand-in video: its skip button has the keys; watched to the end it deals the level again.
        AdCard card = Game.Popups.AdCard!;
        Assert.True(card.IsShowing);
        Host.RunFrames(2);
        Assert.Same(card.SkipButton, Focus.Focused);
        RunSeconds(AdCard.RewardedSeconds + 0.5f);
        Assert.True(RunUntilPlaying(), "the level was not dealt again");
        Assert.Equal(30, DPlayer.Level);
        Host.RunFrame();
        Assert.True(Cursor.Showing);

        // Out of time again, the offer left to run out: the lose popup's button starts over at level 1.
        RunSeconds(60f);
        Assert.True(Host.RunUntil(() => Popups.PopupLoose!.IsWaitingToClose, 64 * 10), "the lose popup never opened");
        Host.RunFrames(2);
        Assert.Equal("ButtonClose", ((Component)Focus.Focused!).Owner.Name);
        Press(Key.Enter);
        if (card.IsShowing) Assert.True(Host.RunUntil(() => Focus.Focused == card.CloseButton, 64 * 3));
        if (card.IsShowing) Press(Key.Enter);
        Assert.True(RunUntilPlaying(), "no new game");
        Assert.Equal(1, DPlayer.Level);

        // A message: its OK button has the keys.
        Popups.ShowInfo("Saved.", PopupInfo.Title, null);
        Host.RunFrames(2);
        Press(Key.Space);
        RunSeconds(0.5f);
        Assert.False(IsOpen(Popups.PopupInfo!));
    }
}
