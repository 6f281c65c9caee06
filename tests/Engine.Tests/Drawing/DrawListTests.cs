/*
 * Builds small scenes in a HeadlessHost and checks the commands that BuildDrawList makes of them.
 * Sprites go into the world layer, sorted by depth; images and labels under a Canvas go into the
 * UI layer in hierarchy order, with canvas units divided by 72 to give world units. Scroll views
 * leave out items outside their viewport and put a clip box on the rest. Pictures are named after
 * their objects, so a test can read the drawing order from the names.
 */
using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.Drawing;

public class DrawListTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// A depth given here is local: under a parent, the sprite's world depth also includes the
    /// parent's own z.
    /// </summary>
    Sprite AddSprite(string name, float z, SceneObject? parent = null)
    {
        SceneObject holder = host.Scene.CreateObject(name, parent);
        holder.LocalPosition = new Vector3(0, 0, z);
        var sprite = holder.AddComponent<Sprite>();
        sprite.Picture = Pictures.Sized(100, 100, name);
        return sprite;
    }

    [Fact]
    public void World_sprites_are_drawn_far_to_near_keeping_hierarchy_order_between_equal_depths()
    {
        // Created out of depth order on purpose, so that creation order alone would fail. A larger
        // z is farther away and drawn earlier.
        AddSprite("near", -3);
        AddSprite("far", 5);
        SceneObject tile = AddSprite("tile", 1).Owner;
        AddSprite("icon", 0, tile);   // world z 1, after its tile in the hierarchy
        AddSprite("middle", 2);
        AddSprite("hidden", 0).Owner.SetActive(false);
        // This object is active itself and is left out only because its parent is not. It also
        // needs Find to return an inactive object: with a null parent the sprite would stand at
        // the root and be drawn.
        AddSprite("under hidden", 0, host.Scene.Find("hidden"));
        host.RunFrames(1);

        DrawList list = host.BuildDrawList();

        Assert.Equal(new[] { "far", "middle", "tile", "icon", "near" },
            list.World.ToArray().Select(c => c.Picture!.Name));
        Assert.Equal(0, list.UiCount);
    }

    [Fact]
    public void A_sprite_is_its_picture_at_100_pixels_a_unit_times_its_world_scale_unless_sized()
    {
        SceneObject parent = host.Scene.CreateObject("Parent");
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 30;
        Sprite sprite = AddSprite("tile", 0, parent);
        sprite.Picture = Pictures.Sized(200, 100);
        // The world scale is 2 × 0.5 = 1 across and 2 × -1 = -2 upwards. The 200 × 100 picture is
        // 2 × 1 units, so it is drawn 2 × 2: the sign of the scale doesn't reach the size.
        sprite.Owner.LocalScale = new Vector3(0.5f, -1, 1);
        sprite.Owner.LocalPosition = new Vector3(1, 0, 4);
        sprite.Tint = Color.Green;
        Assert.Equal(new Vector2(2, 2), sprite.DrawnSize);

        DrawCommand drawn = host.BuildDrawList().World[0];
        Assert.Equal(new Vector2(2, 2), drawn.Size);
        Assert.Equal(30, drawn.RotationDegrees, 4);
        Assert.Equal(4, drawn.Depth);
        // The local x of 1 is doubled by the parent's scale and then turned by 30°, which gives 2
        // × cos 30° = √3.
        Assert.Equal(MathF.Sqrt(3), drawn.Center.X, 4);
        Assert.Equal(Color.Green, drawn.Tint);

        // An explicit size replaces the picture's 2 × 1 units but is still scaled: 3 × 1 and 0.1 ×
        // 2.
        sprite.Size = new Vector2(3, 0.1f);  // a stretched line piece
        Assert.Equal(new Vector2(3, 0.2f), host.BuildDrawList().World[0].Size);
    }

    [Fact]
    public void UI_comes_after_the_world_in_hierarchy_order_in_world_units()
    {
        AddSprite("world", 0);
        SceneObject canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject panel = host.Scene.CreateObject("Panel", canvas);
        // 360 canvas units up is 360 / 72 = 5 world units, the top edge of the view. The size of
        // 720 × 72 becomes 10 × 1 and the font size of 36 becomes 0.5 in the same way.
        panel.LocalPosition = new Vector3(0, 360, 0);
        var background = panel.AddComponent<Image>();
        background.Size = new Vector2(720, 72);
        background.FillAmount = 0.25f;
        var title = host.Scene.CreateObject("Title", panel).AddComponent<Label>();
        title.Text = "Điểm";
        title.FontSize = 36;
        host.Scene.CreateObject("Badge", panel).AddComponent<Image>().Tint = Color.Red;
        // A label without text adds no command, whereas the images above are drawn even without a
        // picture.
        host.Scene.CreateObject("Empty", panel).AddComponent<Label>();
        SceneObject hidden = host.Scene.CreateObject("Hidden", canvas);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);

        DrawList list = host.BuildDrawList();

        Assert.Equal(1, list.WorldCount);
        DrawCommand[] ui = list.Ui.ToArray();
        // The background comes before its children, so the title and the badge are painted over
        // it.
        Assert.Equal(new[] { DrawKind.Quad, DrawKind.Text, DrawKind.Quad }, ui.Select(c => c.Kind));
        Assert.Equal(new Vector2(0, 5), ui[0].Center);
        Assert.Equal(new Vector2(10, 1), ui[0].Size);
        Assert.Equal(0.25f, ui[0].FillAmount);
        Assert.Equal("Điểm", ui[1].Text);
        Assert.Equal(0.5f, ui[1].FontSize, 5);
        Assert.Equal(Color.Red, ui[2].Tint);
    }

    [Fact]
    public void A_scroll_view_leaves_out_items_wholly_outside_its_viewport()
    {
        SceneObject canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject strip = host.Scene.CreateObject("Strip", canvas);
        var view = strip.AddComponent<ScrollView>();
        // The view shows 300 of the content's 1000 units. At the start their left edges meet, so
        // entries 0 to 2 fill the viewport exactly, and entry 3, which only touches its right
        // edge, is left out.
        view.Size = new Vector2(300, 100);
        var content = host.Scene.CreateObject("Content", strip).AddComponent<UiRect>();
        content.Size = new Vector2(1000, 100);
        view.Content = content;
        for (int i = 0; i < 10; i++)
        {
            var entry = host.Scene.CreateObject($"Entry{i}", content.Owner).AddComponent<Image>();
            entry.Size = new Vector2(100, 100);
            entry.Owner.LocalPosition = new Vector3(-450 + 100 * i, 0, 0);
            entry.Picture = Pictures.Sized(1, 1, $"entry{i}");
        }
        host.RunFrames(1);
        Assert.Equal(new[] { "entry0", "entry1", "entry2" }, DrawnUi());

        // Position 1 is the far end, where the right edges meet and the last three entries fill
        // the viewport. The new position shows in the next draw list without running another
        // frame.
        view.NormalizedPosition = 1;
        Assert.Equal(new[] { "entry7", "entry8", "entry9" }, DrawnUi());
    }

    [Fact]
    public void UI_inside_a_scroll_view_carries_its_viewport_as_clip_box_and_nested_views_cut_it_further()
    {
        SceneObject canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject strip = host.Scene.CreateObject("Strip", canvas);
        strip.AddComponent<Image>().Picture = Pictures.Sized(1, 1, "frame");  // on the view's own object: not cut
        var view = strip.AddComponent<ScrollView>();
        view.Size = new Vector2(360, 144);
        SceneObject content = host.Scene.CreateObject("Content", strip);
        var contentRect = content.AddComponent<UiRect>();
        // The content is 640 wider than the view, so with the left edges together its centre lies
        // 320 right of the strip's. The entry at -500 therefore sits at -180, right on the
        // viewport's left edge.
        contentRect.Size = new Vector2(1000, 144);
        view.Content = contentRect;
        var entry = host.Scene.CreateObject("Entry", content).AddComponent<Image>();
        entry.Picture = Pictures.Sized(1, 1, "entry");
        entry.Owner.LocalPosition = new Vector3(-500, 0, 0);  // half of it sticks out to the left
        var caption = host.Scene.CreateObject("Caption", entry.Owner).AddComponent<Label>();
        caption.Text = "Rex";
        SceneObject inner = host.Scene.CreateObject("Inner", content);
        inner.LocalPosition = new Vector3(-284, 36, 0);  // the content sits 320 right of the strip's centre
        var innerView = inner.AddComponent<ScrollView>();
        // The inner view's centre is at -284 + 320 = 36 across and 36 up, so it spans 0 to 72 both
        // ways. That lies inside the outer viewport of ±180 by ±72, so the cut leaves it whole.
        innerView.Size = new Vector2(72, 72);
        host.Scene.CreateObject("Deep", inner).AddComponent<Image>().Picture = Pictures.Sized(1, 1, "deep");
        host.Scene.CreateObject("After", canvas).AddComponent<Image>().Picture = Pictures.Sized(1, 1, "after");
        host.RunFrames(1);

        DrawCommand[] ui = host.BuildDrawList().Ui.ToArray();

        // The null is the caption, a text command without a picture.
        Assert.Equal(["frame", "entry", null, "deep", "after"], ui.Select(c => c.Picture?.Name));
        // Clipping starts with the children of the view's object and ends with its subtree, so the
        // frame and the later sibling stay uncut.
        Assert.Equal([false, true, true, true, false], ui.Select(c => c.Clipped));
        // The viewport: 360 × 144 canvas units are 5 × 2 world units.
        Assert.Equal((new Vector2(-2.5f, -1f), new Vector2(2.5f, 1f)), (ui[1].ClipMin, ui[1].ClipMax));
        // The caption is a grandchild of the view's object and still gets the same box.
        Assert.Equal(ui[1].ClipMax, ui[2].ClipMax);
        // The inner viewport spans 0..72 canvas units right of and above the strip's centre.
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), new Vector4(ui[3].ClipMin, ui[3].ClipMax.X, ui[3].ClipMax.Y), new Vector4Near(1e-5f));
    }

    /// <summary>
    /// Compares two corners packed into one vector, with room for the rounding that unit conversion
    /// leaves.
    /// </summary>
    sealed class Vector4Near(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }

    /// <summary>
    /// Works only for scenes whose UI commands have a picture: a label's command has none and would
    /// throw here.
    /// </summary>
    string[] DrawnUi() => host.BuildDrawList().Ui.ToArray().Select(c => c.Picture!.Name).ToArray();
}
