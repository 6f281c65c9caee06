/*
 * Checks which canvas areas CanvasDamage asks to have redrawn when one draw list follows another.
 * A test builds lists with Quad and ListOf, passes the first to Track as the baseline, then looks
 * at the areas returned for the next. Each Track call makes its list the new baseline, so the
 * order of calls is part of every scenario. PixelsOf and AssertCovered turn world boxes into
 * canvas pixels and look for them in the result. The camera and pictures are shared, while xUnit
 * gives each test its own instance and so a fresh CanvasDamage.
 */
using System.Numerics;
using System.Reflection;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests.Drawing;

public class CanvasDamageTests
{
    static readonly Camera camera = new();
    static readonly Picture tile = Pictures.Sized(64, 64, "tile");
    /// <summary>
    /// The same size as tile, so that swapping the two cannot be noticed from their measurements.
    /// </summary>
    static readonly Picture other = Pictures.Sized(64, 64, "other");

    /// <summary>Texts measure 0.5 world units a character on one line, as a stand-in font would.</summary>
    readonly CanvasDamage damage = new(camera, (in DrawCommand text) => new Vector2(0.5f * (text.Text?.Length ?? 0), text.FontSize));

    /// <summary>
    /// Makes an unturned, completely filled square; size is its side in world units, so 1 covers 72
    /// canvas pixels.
    /// </summary>
    static DrawCommand Quad(float x, float y, float size = 1f) => new()
    {
        Kind = DrawKind.Quad, Picture = tile, Center = new Vector2(x, y), Size = new Vector2(size, size),
        Tint = Color.White, FillAmount = 1f,
    };

    static DrawList ListOf(params DrawCommand[] world) => ListOf(world, []);

    static DrawList ListOf(DrawCommand[] world, DrawCommand[] ui)
    {
        var list = new DrawList();
        foreach (DrawCommand command in world) list.AddWorld(command);
        foreach (DrawCommand command in ui) list.AddUi(command);
        return list;
    }

    /// <summary>The canvas pixels of a world box, as the renderer fills them.</summary>
    static CanvasRect PixelsOf(Vector2 center, Vector2 size)
    {
        // World y runs up and canvas y down, so the top left corner is half the width less and
        // half the height more. A unit quad at the origin gives (604, 324) to (676, 396).
        Vector2 topLeft = camera.WorldToCanvas(center + new Vector2(-size.X, size.Y) / 2f);
        Vector2 bottomRight = camera.WorldToCanvas(center + new Vector2(size.X, -size.Y) / 2f);
        return CanvasRect.Covering(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }

    /// <summary>
    /// Passes only when a single area holds the whole rectangle; two areas that cover it between
    /// them do not count. The part beyond the canvas is cut off first, as it has no pixels to
    /// redraw.
    /// </summary>
    static void AssertCovered(CanvasRect pixels, ReadOnlySpan<CanvasRect> areas)
    {
        CanvasRect onCanvas = pixels.Intersect(CanvasRect.WholeCanvas);
        foreach (CanvasRect area in areas)
            if (area.Intersect(onCanvas) == onCanvas) return;
        Assert.Fail($"{onCanvas} is not inside one of {string.Join(", ", areas.ToArray())}");
    }

    [Fact]
    public void The_first_frame_and_a_frame_after_invalidating_redraw_everything_and_a_repeated_frame_nothing()
    {
        DrawList list = ListOf(Quad(0, 0), Quad(2, 1));

        Assert.Equal(new[] { CanvasRect.WholeCanvas }, damage.Track(list).ToArray());
        Assert.True(damage.Track(list).IsEmpty);
        // A new list with equal commands counts as a repeat: the commands' values are compared,
        // not the list objects.
        Assert.True(damage.Track(ListOf(Quad(0, 0), Quad(2, 1))).IsEmpty);
        damage.Invalidate();
        Assert.Equal(new[] { CanvasRect.WholeCanvas }, damage.Track(list).ToArray());
    }

    [Fact]
    public void A_moved_quad_redraws_where_it_was_and_where_it_is_and_little_else()
    {
        damage.Track(ListOf(Quad(0, 0), Quad(-3, -2), Quad(4, 2)));

        ReadOnlySpan<CanvasRect> areas = damage.Track(ListOf(Quad(0, 0), Quad(-3, -1.5f), Quad(4, 2)));

        Assert.Equal(1, areas.Length);
        AssertCovered(PixelsOf(new Vector2(-3, -2), Vector2.One), areas);
        AssertCovered(PixelsOf(new Vector2(-3, -1.5f), Vector2.One), areas);
        // The two places overlap, and their union is 1 by 1.5 units, or 72 by 108 pixels. The
        // limit leaves a small margin for rounding outwards but fails if the area grows much
        // further.
        Assert.True(areas[0].Area < 80 * 120, $"{areas[0]} is far larger than the two places of the quad");
    }

    [Fact]
    public void Commands_added_or_dropped_at_the_end_of_either_layer_redraw_their_place()
    {
        DrawCommand button = Quad(6, 4);
        damage.Track(ListOf([Quad(0, 0)], []));

        // Each call is compared with the one before: the button appears in the UI layer, then
        // goes, then a world quad is appended, then dropped. A removed command must still redraw
        // the place it held.
        AssertCovered(PixelsOf(button.Center, button.Size), damage.Track(ListOf([Quad(0, 0)], [button])));
        AssertCovered(PixelsOf(button.Center, button.Size), damage.Track(ListOf([Quad(0, 0)], [])));
        AssertCovered(PixelsOf(new Vector2(-4, 3), Vector2.One), damage.Track(ListOf(Quad(0, 0), Quad(-4, 3))));
        AssertCovered(PixelsOf(new Vector2(-4, 3), Vector2.One), damage.Track(ListOf(Quad(0, 0))));
    }

    [Fact]
    public void A_bar_filling_down_a_little_a_frame_redraws_only_when_its_edge_passes_a_pixel_centre()
    {
        // 4 world units wide, 288 canvas pixels: 0.0005 of it a frame is 0.144 pixels.
        DrawCommand bar = Quad(0.013f, 2f, size: 4f);
        var redrawn = new List<int>();
        for (int frame = 0; frame < 30; frame++)
        {
            bar.FillAmount = 1f - frame * 0.0005f;
            if (!damage.Track(ListOf(bar)).IsEmpty) redrawn.Add(frame);
        }

        // The right edge, 784.936 canvas pixels at frame 0, passes the centres 784.5 and 783.5 (every pixel is 1 / 0.144 frames).
        var expected = new List<int> { 0 };
        // Counts the pixel columns whose centre lies left of the edge: 784.936 gives 785. At frame
        // 3 the edge is at 784.504 and still gives 785; at frame 4 it is at 784.36 and gives 784,
        // so frame 4 is redrawn.
        int columns = (int)MathF.Ceiling(784.936f - 0.5f);
        for (int frame = 1; frame < 30; frame++)
        {
            int now = (int)MathF.Ceiling(784.936f - frame * 0.144f - 0.5f);
            if (now != columns) expected.Add(frame);
            columns = now;
        }
        Assert.Equal(expected, redrawn);
        // The frames are 0, 4, 10, 17 and 24. The range keeps the comparison above from passing on
        // a bar that is redrawn in nearly every frame, or hardly ever.
        Assert.InRange(redrawn.Count, 4, 6);

        // A turned bar is compared field by field: each frame redraws it.
        bar.RotationDegrees = 10f;
        // Turning the bar is a change in itself, so it is tracked first; the next call then
        // differs in the fill alone.
        damage.Track(ListOf(bar));
        bar.FillAmount -= 0.0005f;
        Assert.False(damage.Track(ListOf(bar)).IsEmpty);
    }

    /// <summary>
    /// Reads the public fields by reflection, so a field added to DrawCommand gets a test case
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Fields() => [.. typeof(DrawCommand).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name)];

    /// <summary>A field the comparison leaves out would leave stale pixels: every field must count.</summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void A_change_in_any_field_of_a_command_is_redrawn(string fieldName)
    {
        FieldInfo field = typeof(DrawCommand).GetField(fieldName)!;
        DrawCommand before = Quad(1, 1);
        before.Text = "Vô Danh";
        // Half filled, so a larger fill shows (beyond 1 it would draw as 1).
        before.FillAmount = 0.5f;
        // DrawCommand is a struct, and SetValue writes into the box it is given. Passing the
        // struct directly would change a temporary copy; boxing it once here keeps the change and
        // leaves before untouched.
        object changed = before;
        field.SetValue(changed, ChangedValue(field.FieldType, field.GetValue(before)));
        damage.Track(ListOf(before));

        Assert.False(damage.Track(ListOf((DrawCommand)changed)).IsEmpty, $"a change of {fieldName} went unnoticed");
    }

    /// <summary>
    /// Gives a value unlike the one the test starts with. Enum.ToObject does not require a defined
    /// member, so adding 1 also works on the last one. A field of an unlisted type throws, which
    /// keeps it from passing unexamined.
    /// </summary>
    static object ChangedValue(Type type, object? current) => type switch
    {
        _ when type == typeof(float) => (float)current! + 0.25f,
        _ when type == typeof(bool) => !(bool)current!,
        _ when type == typeof(Vector2) => (Vector2)current! + new Vector2(0.25f, 0.5f),
        _ when type == typeof(Color) => new Color(1, 2, 3, 4),
        _ when type == typeof(string) => "Điểm",
        _ when type == typeof(Picture) => other,
        _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt32(current) + 1),
        _ => throw new NotSupportedException($"teach this test (and the damage comparison) about {type.Name} fields"),
    };

    [Fact]
    public void A_text_redraws_all_it_reaches_beyond_its_box_and_a_turned_quad_its_corners()
    {
        // The text has 19 characters, so it measures 19 * 0.5 = 9.5 units, far wider than its box
        // of 2.
        var text = new DrawCommand
        {
            Kind = DrawKind.Text, Text = "a long line of text", Center = new Vector2(-5, 0), Size = new Vector2(2, 0.5f),
            FontSize = 0.5f, Align = TextAlign.Left, Tint = Color.White,
        };
        DrawCommand turned = Quad(5, 0, 2f);
        turned.RotationDegrees = 45f;
        damage.Track(ListOf([turned], [text]));

        // Only the tints change, so the areas must come from how far each command draws, not from
        // a movement.
        text.Tint = Color.Black;
        turned.Tint = Color.Black;
        ReadOnlySpan<CanvasRect> areas = damage.Track(ListOf([turned], [text]));

        // Left-aligned, the line starts at the box's left edge and runs 9.5 units to the right.
        AssertCovered(PixelsOf(new Vector2(-6 + 9.5f / 2f, 0), new Vector2(9.5f, 0.5f)), areas);
        // A square of side 2 turned by 45 degrees reaches as far as its diagonal, about 2.83
        // units, both across and up.
        float diagonal = 2f * MathF.Sqrt(2f);
        AssertCovered(PixelsOf(turned.Center, new Vector2(diagonal, diagonal)), areas);
    }

    [Fact]
    public void Many_scattered_changes_merge_into_a_few_areas_covering_all_of_them()
    {
        // Eight half-unit quads from x = -7 to 7, alternately at y = 3 and -3, so that no two
        // neighbours lie close together.
        DrawCommand[] before = [.. Enumerable.Range(0, 8).Select(i => Quad(-7 + 2 * i, i % 2 == 0 ? 3 : -3, 0.5f))];
        DrawCommand[] after = [.. before.Select(c => c with { Tint = Color.Red })];
        damage.Track(ListOf(before));

        ReadOnlySpan<CanvasRect> areas = damage.Track(ListOf(after));

        Assert.InRange(areas.Length, 1, CanvasDamage.MaxAreas);
        foreach (DrawCommand command in after) AssertCovered(PixelsOf(command.Center, command.Size), areas);
        for (int i = 0; i < areas.Length; i++)
            for (int j = i + 1; j < areas.Length; j++)
                Assert.False(areas[i].Overlaps(areas[j]), $"{areas[i]} and {areas[j]} overlap: their pixels would be drawn twice");
    }

    [Fact]
    public void A_change_over_most_of_the_canvas_redraws_it_whole_and_one_off_the_canvas_nothing()
    {
        // 12 units are 864 pixels, so on the canvas the quad fills 864 of 1280 columns over the
        // full height, about two thirds. The other quad starts at x = 19.5, well past the canvas
        // edge at 8.89.
        DrawCommand background = Quad(0, 0, 12f);
        DrawCommand outside = Quad(20, 0);
        damage.Track(ListOf(background, outside));

        Assert.Equal(new[] { CanvasRect.WholeCanvas }, damage.Track(ListOf(background with { Tint = Color.Red }, outside)).ToArray());
        // The background is already red in the baseline, so only the quad off the canvas differs
        // here.
        Assert.True(damage.Track(ListOf(background with { Tint = Color.Red }, outside with { Tint = Color.Red })).IsEmpty);
    }
}
