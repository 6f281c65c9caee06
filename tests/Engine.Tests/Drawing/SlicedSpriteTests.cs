/*
 * Pins down how a sprite with slice borders is cut into drawn pieces: where they lie, how large
 * they are and which pixels they show. The line tests get their sprite from LinePiece, while the
 * panel test sets up its own; both read the resulting commands through Drawn. Pieces are checked
 * by index, so their order is part of what is tested. No frame has to run first, since the draw
 * list is built straight from the scene.
 */
using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tests.Drawing;

/// <summary>Stretchable sprites: a line piece of any length whose round ends keep their shape.</summary>
public class SlicedSpriteTests
{
    /// <summary>
    /// Over the 16-pixel height of the line picture this makes 0.01 units a pixel, so an 8-pixel
    /// end is 0.08 wide.
    /// </summary>
    const float Thickness = 0.16f;

    readonly HeadlessHost host = new();

    /// <summary>
    /// The holder stands off the origin, so expected centres are offset by (1, 2) and the expected
    /// depth is its z, 3.
    /// </summary>
    Sprite LinePiece(float length, float rotation = 0f)
    {
        SceneObject holder = host.Scene.CreateObject("Line");
        holder.LocalPosition = new Vector3(1, 2, 3);
        holder.LocalRotation = rotation;
        var sprite = holder.AddComponent<Sprite>();
        sprite.Picture = Pictures.Sized(64, 16, "line");  // 8-pixel round ends
        sprite.Size = new Vector2(length, Thickness);
        sprite.Slices = SliceBorders.Horizontal(8);
        return sprite;
    }

    DrawCommand[] Drawn() => host.BuildDrawList().World.ToArray();

    [Fact]
    public void A_long_line_keeps_its_ends_at_the_picture_shape_and_stretches_its_middle()
    {
        LinePiece(3f);
        DrawCommand[] pieces = Drawn();

        Assert.Equal(3, pieces.Length);
        // Ends: 8 of 16 picture pixels high, so half as wide as the line is thick.
        AssertPiece(pieces[0], center: new Vector2(1 - 1.5f + 0.04f, 2), size: new Vector2(0.08f, Thickness), origin: new Vector2(0, 0), part: new Vector2(8, 16));
        // The middle takes what the ends leave: 3 - 2 * 0.08 = 2.84 units, filled from 64 - 2 * 8
        // = 48 pixels.
        AssertPiece(pieces[1], center: new Vector2(1, 2), size: new Vector2(2.84f, Thickness), origin: new Vector2(8, 0), part: new Vector2(48, 16));
        AssertPiece(pieces[2], center: new Vector2(1 + 1.5f - 0.04f, 2), size: new Vector2(0.08f, Thickness), origin: new Vector2(56, 0), part: new Vector2(8, 16));
        Assert.All(pieces, p => Assert.Equal(3, p.Depth));
    }

    [Fact]
    public void A_line_turned_a_quarter_lays_its_pieces_along_y()
    {
        LinePiece(2f, rotation: 90f);
        DrawCommand[] pieces = Drawn();

        // An end's centre lies half the length less half an end from the holder: 1 - 0.04 = 0.96.
        // The left end is drawn first and turns to the lower y. The values are rounded because the
        // sequences are compared exactly.
        Assert.Equal(new[] { 2 - 0.96f, 2f, 2 + 0.96f }, pieces.Select(p => MathF.Round(p.Center.Y, 4)));
        Assert.All(pieces, p => Assert.Equal(1f, p.Center.X, 4));
        Assert.All(pieces, p => Assert.Equal(90f, p.RotationDegrees));
        Assert.Equal(new Vector2(0.08f, Thickness), pieces[0].Size);
    }

    [Fact]
    public void A_line_shorter_than_its_two_ends_shrinks_them_alike()
    {
        LinePiece(0.1f);
        DrawCommand[] pieces = Drawn();

        // Two full ends would need 0.16 units, more than the 0.1 there is. They take their share
        // of the picture's width instead: 0.1 * 8 / 64 = 0.0125 each, which leaves 0.075 for the
        // middle.
        float end = 0.1f * 8 / 64;
        Assert.Equal(new[] { end, 0.1f - 2 * end, end }, pieces.Select(p => p.Size.X), (a, b) => MathF.Abs(a - b) < 1e-6f);
        Assert.All(pieces, p => Assert.Equal(Thickness, p.Size.Y));  // the line stays as thick as asked
    }

    [Fact]
    public void A_nine_slice_panel_keeps_its_corners_square_under_the_object_scale()
    {
        SceneObject holder = host.Scene.CreateObject("Panel");
        holder.LocalScale = new Vector3(2, 2, 1);
        var panel = holder.AddComponent<Sprite>();
        panel.Picture = Pictures.Sized(30, 30, "panel");
        panel.Size = new Vector2(3, 1);
        panel.Slices = new SliceBorders(10, 10, 10, 10);
        DrawCommand[] pieces = Drawn();

        Assert.Equal(9, pieces.Length);
        float corner = 2f / 3f;  // 10 of 30 pixels at the scale of the drawn height, 2
        // Pieces run row by row from the top left, and source pixels count from the top too. The
        // object scale makes the panel 6 by 2 around the origin, so its top left corner is at (-3,
        // 1).
        AssertPiece(pieces[0], center: new Vector2(-3 + corner / 2, 1 - corner / 2), size: new Vector2(corner, corner), origin: Vector2.Zero, part: new Vector2(10, 10));
        AssertPiece(pieces[4], center: Vector2.Zero, size: new Vector2(6 - 2 * corner, 2 - 2 * corner), origin: new Vector2(10, 10), part: new Vector2(10, 10));
        AssertPiece(pieces[8], center: new Vector2(3 - corner / 2, -1 + corner / 2), size: new Vector2(corner, corner), origin: new Vector2(20, 20), part: new Vector2(10, 10));
    }

    [Fact]
    public void Without_slices_a_sprite_is_one_quad_of_its_whole_picture()
    {
        Sprite sprite = LinePiece(3f);
        sprite.Slices = null;
        DrawCommand whole = Assert.Single(Drawn());

        Assert.Equal(new Vector2(3, Thickness), whole.Size);
        Assert.Equal(Vector2.Zero, whole.SourceSize);
    }

    static void AssertPiece(in DrawCommand piece, Vector2 center, Vector2 size, Vector2 origin, Vector2 part)
    {
        // Centres and sizes come out of float arithmetic and get a tolerance; source pixels must
        // match exactly.
        Assert.True(Vector2.Distance(center, piece.Center) < 1e-4f, $"centre {piece.Center}, expected {center}");
        Assert.True(Vector2.Distance(size, piece.Size) < 1e-4f, $"size {piece.Size}, expected {size}");
        Assert.Equal(origin, piece.SourceOrigin);
        Assert.Equal(part, piece.SourceSize);
    }
}
