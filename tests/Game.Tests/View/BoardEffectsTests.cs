/*
 * Drives a started play scene with simulated pointer moves, taps and frames, then inspects the
 * scene objects that light and pop the tiles. PointAt moves the pointer and runs a frame, after
 * which the light owned by TileHover can be read. The pop test instead records the two views
 * before tapping and steps time through the PairVanish animation. The order of taps, runs and
 * assertions matters, because each assertion reads the scene as the last run left it.
 */
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.View;

/// <summary>The board's looks that change no rule: the light under the pointer and the pop of a pair.</summary>
public class BoardEffectsTests : PlayTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test begins with its own
    /// started game.
    /// </summary>
    public BoardEffectsTests() => StartPlaying();

    TileHover Hover => Host.Scene.Find("BoardEffects")!.GetComponent<TileHover>()!;
    SceneObject Light => Hover.Glow!.Owner;

    /// <summary>
    /// The frame after the move lets the hover react; without it the assertions would read the
    /// light as it stood before.
    /// </summary>
    void PointAt(int x, int y)
    {
        Vector2 at = ScreenPointOf(x, y);
        Host.PointAtCanvas(at.X, at.Y);
        Host.RunFrame();
    }

    static Sprite SpriteOf(SceneObject view, string child) => view.Find(child)!.GetComponent<Sprite>()!;

    [Fact]
    public void The_tile_under_the_pointer_is_lit_over_its_creature_and_under_the_marker_without_touching_its_tint()
    {
        Cell tile = GameLogic.GetFirstAvailablePair(Grid)[0];
        PointAt(tile.x, tile.y);

        SceneObject view = ViewOf(tile.x, tile.y);
        Assert.True(Light.ActiveInScene);
        Assert.Equal(tile, Hover.Hovered);
        Assert.Equal(new Vector2(view.Position.X, view.Position.Y), new Vector2(Light.Position.X, Light.Position.Y));
        // A smaller Z is nearer the viewer, so the marker's depth is the lower bound and the
        // creature's the upper one.
        Assert.InRange(Light.Position.Z, view.Find("Box/Selected")!.Position.Z, view.Find("Icon")!.Position.Z);
        Assert.Equal(view.Find("Box")!.LocalScale, Light.LocalScale);
        Assert.Equal(MapUI.White, SpriteOf(view, "Box").Tint);

        // A hinted tile keeps its hint look under the light.
        Map.Search();
        Host.RunFrame();
        Assert.Equal(MapUI.HintTint, SpriteOf(view, "Box").Tint);
        Assert.True(Light.ActiveInScene);
    }

    [Fact]
    public void No_light_off_the_tiles_during_a_pairs_wait_or_under_a_popup()
    {
        // Row 0 belongs to the ring around the playable rows 1 to 9, so there is no tile to light.
        PointAt(0, 5);
        Assert.False(Light.ActiveInScene);

        (Cell first, _) = PlayFirstPair();
        Assert.True(RunUntilPlaying());
        // The pair has been played, so this cell is empty although it lies inside the board.
        PointAt(first.x, first.y);
        Assert.False(Light.ActiveInScene);

        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
        TapCell(pair[0]);
        TapCell(pair[1]);
        PointAt(pair[0].x, pair[0].y);
        Assert.False(Light.ActiveInScene);

        Assert.True(RunUntilPlaying());
        Cell other = GameLogic.GetFirstAvailablePair(Grid)[0];
        PointAt(other.x, other.y);
        Assert.True(Light.ActiveInScene);
        Popups.ShowPopupSettings();
        Host.RunFrame();
        Assert.False(Light.ActiveInScene);
    }

    [Fact]
    public void A_pairs_tiles_pop_and_fade_where_they_stood_while_the_views_are_hidden_as_before()
    {
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
        SceneObject firstView = ViewOf(pair[0].x, pair[0].y), secondView = ViewOf(pair[1].x, pair[1].y);
        // Pictures and positions are read before the taps, while both views still show their
        // tiles.
        Picture firstPicture = SpriteOf(firstView, "Icon").Picture!, secondPicture = SpriteOf(secondView, "Icon").Picture!;
        Vector3 firstAt = firstView.Position, secondAt = secondView.Position;
        TapCell(pair[0]);
        TapCell(pair[1]);
        RunSeconds(0.5f);

        PairVanish vanish = Map.VanishEffect!;
        // ToList fixes the two active pops now. A lazy query would filter again later, find none
        // active after the fade, and let the last Assert.All pass on an empty sequence.
        List<SceneObject> pops = vanish.Pops.Where(pop => pop.ActiveSelf).ToList();
        Assert.Equal(2, pops.Count);
        Assert.False(firstView.ActiveSelf || secondView.ActiveSelf);
        Assert.Equal([firstPicture, secondPicture], pops.Select(pop => SpriteOf(pop, "Icon").Picture));
        Assert.Equal([firstAt.X, secondAt.X], pops.Select(pop => pop.Position.X));
        Assert.Equal([firstAt.Y, secondAt.Y], pops.Select(pop => pop.Position.Y));

        RunSeconds(PairVanish.Seconds / 2f);
        Assert.All(pops, pop => Assert.True(pop.LocalScale.X > 1f, "it grows"));
        // Bounds of 1 and 254 leave out both ends of the alpha byte, so the icon must be partly
        // faded, neither opaque nor gone.
        Assert.All(pops, pop => Assert.InRange(SpriteOf(pop, "Icon").Tint.A, 1, 254));

        RunSeconds(PairVanish.Seconds / 2f + Frame);
        Assert.All(pops, pop => Assert.False(pop.ActiveSelf));
        // The next pair takes the same two from the pool.
        Assert.True(RunUntilPlaying());
        PlayFirstPair();
        // Pops is counted without the ActiveSelf filter, so a second pair that made new objects
        // would raise the count to 4.
        Assert.Equal(2, vanish.Pops.Count());
    }
}
