/*
 * Checks the UI widgets by building them on a canvas in a headless host and reading back their
 * values, sizes and local positions. The constructor makes the canvas that the tests hang their
 * objects on, and MakeStrip and MakeSlider build the scroll view and slider fixtures. Scroll
 * positions and values set from code are read back at once, while layouts and pointer input are
 * checked only after RunFrames. Local positions count from the parent's centre, with y growing
 * upwards, and the expected numbers rest on that.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scene objects or pointer
    /// state carry over from one to the next.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;

    public WidgetTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    [Fact]
    public void The_canvas_is_1280_by_720_units_over_the_view()
    {
        var rect = canvas.GetComponent<Canvas>()!;
        SceneObject top = host.Scene.CreateObject("Top", canvas);
        // Half the canvas size from its centre is the top right corner. At 72 canvas units to one
        // world unit, 360 becomes 5.
        top.LocalPosition = new Vector3(640, 360, 0);

        Assert.Equal(1280, rect.Width);
        Assert.Equal(720, rect.Height);
        Assert.Equal(new Vector3(640f / 72f, 5, 0), top.Position);
    }

    /// <summary>
    /// Content of 1000 in a view of 300 overflows by 700, so its centre travels from 350 (left
    /// edges flush) to -350 (right edges flush). At 0.3 it stands at 350 - 0.3 * 700 = 140. NaN has
    /// to be caught apart from the range check, since it compares false with both bounds, and it
    /// ends at 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 350f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(0.3f, 0.3f, 140f)]
    [InlineData(1f, 1f, -350f)]
    [InlineData(1.7f, 1f, -350f)]
    [InlineData(float.NaN, 0f, 350f)]
    public void The_scroll_position_is_kept_between_0_and_1_and_moves_the_content(float set, float kept, float contentX)
    {
        ScrollView view = MakeStrip(contentWidth: 1000);
        view.NormalizedPosition = set;

        Assert.Equal(kept, view.NormalizedPosition);
        Assert.Equal(contentX, view.Content!.Owner.LocalPosition.X, 3);
    }

    [Fact]
    public void Steps_of_a_tenth_cross_the_whole_scroll_range_and_content_that_fits_stays_at_its_start()
    {
        ScrollView view = MakeStrip(contentWidth: 1000);
        // Two steps more than the ten needed, so that float rounding in the sum cannot leave it
        // short of 1; the surplus is clamped away.
        for (int i = 0; i < 12; i++) view.NormalizedPosition += 0.1f;
        Assert.Equal(1f, view.NormalizedPosition);

        // 200 fits into 300, so there is nothing to scroll: the content stays at 0, the middle of
        // the view, whatever position is asked for.
        ScrollView small = MakeStrip(contentWidth: 200);
        small.NormalizedPosition = 0.5f;
        Assert.Equal(0f, small.Content!.Owner.LocalPosition.X);
    }

    /// <summary>
    /// Builds a view of 300 by 100 with one content object as its child. Content is assigned last,
    /// when both sizes are known, and callers may read the placement without running a frame.
    /// </summary>
    ScrollView MakeStrip(float contentWidth)
    {
        SceneObject strip = host.Scene.CreateObject("Strip", canvas);
        var view = strip.AddComponent<ScrollView>();
        view.Size = new Vector2(300, 100);
        var content = host.Scene.CreateObject("Content", strip).AddComponent<UiRect>();
        content.Size = new Vector2(contentWidth, 100);
        view.Content = content;
        return view;
    }

    [Fact]
    public void A_slider_keeps_its_value_in_range_and_reports_only_changes()
    {
        Slider slider = MakeSlider();
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;

        // 1.5 is clamped to 1 and reported, so the following 1 is no change. -2 is clamped to 0
        // and reported. The silent 0.25 still moves the fill and the handle, and makes the last
        // assignment no change either.
        slider.Value = 1.5f;
        slider.Value = 1f;
        slider.Value = -2f;
        slider.SetValueWithoutNotify(0.25f);
        slider.Value = 0.25f;

        Assert.Equal(new[] { 1f, 0f }, reported);
        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(0.25f, slider.Fill!.FillAmount);
        Assert.Equal(-50f, slider.Handle!.LocalPosition.X);  // a quarter along a 200-wide track
    }

    /// <summary>
    /// Only 0.5 tells the rounding rules apart: to even gives 0, away from zero would give 1. The
    /// rows beside it show that the other values go to the nearest whole number.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.51f, 1f)]
    [InlineData(0.49f, 0f)]
    public void A_slider_in_whole_steps_rounds_halves_to_even(float set, float kept)
    {
        Slider slider = MakeSlider();
        slider.WholeNumbers = true;
        slider.Value = set;
        Assert.Equal(kept, slider.Value);
    }

    /// <summary>
    /// The track is 200 wide around canvas x 640, so a press 50 right of the centre gives (50 +
    /// 100) / 200 = 0.75 and one at 95 gives 0.975. Each tap gets a frame of its own, because input
    /// is handled while a frame runs.
    /// </summary>
    [Fact]
    public void A_press_on_a_slider_sets_the_value_where_it_landed()
    {
        Slider slider = MakeSlider();
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;
        host.RunFrames(1);

        host.TapCanvas(640 + 50, 360);   // three quarters along the track
        host.RunFrames(1);
        host.TapCanvas(640 + 95, 360);   // on the handle near the right end: still the slider's press
        host.RunFrames(1);

        Assert.Equal(0.75f, reported[0], 4);
        Assert.Equal(0.975f, reported[1], 4);
        Assert.True(host.Scene.PointerTakenByUi);
    }

    [Fact]
    public void A_held_press_drags_a_sliders_value_and_a_switch_flips_on_a_click_and_takes_a_drag_where_it_is_let_go()
    {
        Slider slider = MakeSlider();
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;
        host.RunFrames(1);

        // The press lands on 0.25 and four moves of 25 units add 0.125 each. The sixth frame lets
        // go, which reports nothing as the value is already 0.75.
        host.DragCanvas(new Vector2(640 - 50, 360), new Vector2(640 + 50, 360), 4);
        host.RunFrames(6);
        Assert.Equal([0.25f, 0.375f, 0.5f, 0.625f, 0.75f], reported);

        slider.ClickFlips = true;
        reported.Clear();
        // A plain slider would take 0.95 from this spot. As a switch it ignores where the click
        // landed and flips from 0.75 to 0.
        host.TapCanvas(640 + 90, 360);  // on the "on" side, as a plain slider would count it
        host.RunFrames(1);
        Assert.Equal([0f], reported);
        // Moves of 35 units: after four frames, the press and three moves, the pointer is at -100
        // + 3 * 35 = 5. The last two frames bring the move to 40 and the release, and only then is
        // (40 + 100) / 200 = 0.7 reported.
        host.DragCanvas(new Vector2(640 - 100, 360), new Vector2(640 + 40, 360), 4);
        host.RunFrames(4);
        Assert.Equal([0f], reported);  // held: only the handle follows
        Assert.Equal(40f - 35f, slider.Handle!.LocalPosition.X, 3);
        host.RunFrames(2);
        Assert.Equal([0f, 0.7f], reported);
    }

    /// <summary>
    /// The image on the holder gives the track its width of 200. The holder stays at the canvas
    /// centre, so canvas x 540 to 740 stands for the values 0 to 1, which the tap and drag tests
    /// count on.
    /// </summary>
    Slider MakeSlider()
    {
        SceneObject holder = host.Scene.CreateObject("Slider", canvas);
        holder.AddComponent<Image>().Size = new Vector2(200, 20);
        var slider = holder.AddComponent<Slider>();
        slider.Fill = host.Scene.CreateObject("Fill", holder).AddComponent<Image>();
        slider.Handle = host.Scene.CreateObject("Handle", holder);
        slider.Handle.AddComponent<Image>().Size = new Vector2(20, 20);
        return slider;
    }

    [Fact]
    public void A_vertical_layout_stacks_its_shown_children_from_the_top()
    {
        SceneObject list = host.Scene.CreateObject("List", canvas);
        list.AddComponent<UiRect>().Size = new Vector2(577, 300);
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        SceneObject[] rows = Enumerable.Range(0, 4).Select(i =>
        {
            SceneObject row = host.Scene.CreateObject($"Row{i}", list);
            row.AddComponent<UiRect>().Size = new Vector2(577, 64);
            // An offset no layout would produce here: a row still at 99 afterwards was left alone.
            row.LocalPosition = new Vector3(99, 99, 0);
            return row;
        }).ToArray();
        rows[1].SetActive(false);
        host.RunFrames(1);

        // The top edge is at 150, so the first centre is 150 - 32 = 118 and the next shown one is
        // 64 + 10 lower, at 44. The hidden row keeps its 99 and leaves no gap.
        Assert.Equal(new[] { 118f, 99f, 44f, -30f }, rows.Select(r => r.LocalPosition.Y));
        Assert.Equal(0f, rows[0].LocalPosition.X);

        // A child added after the first layout is picked up by the next frame, one more step of 74
        // below -30.
        SceneObject added = host.Scene.CreateObject("Added", list);
        added.AddComponent<UiRect>().Size = new Vector2(577, 64);
        host.RunFrames(1);
        Assert.Equal(-104f, added.LocalPosition.Y);
    }

    [Fact]
    public void A_horizontal_layout_lines_up_its_shown_children_from_the_left_and_can_fit_its_width()
    {
        SceneObject row = host.Scene.CreateObject("Row", canvas);
        var rect = row.AddComponent<UiRect>();
        rect.Size = new Vector2(500, 80);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        layout.Padding = 5;
        SceneObject[] items = Enumerable.Range(0, 4).Select(i =>
        {
            SceneObject item = host.Scene.CreateObject($"Item{i}", row);
            item.AddComponent<UiRect>().Size = new Vector2(100, 60);
            item.LocalPosition = new Vector3(99, 99, 0);
            return item;
        }).ToArray();
        items[2].SetActive(false);
        items[3].LocalScale = new Vector3(0.5f, 1, 1);
        host.RunFrames(1);

        // The left edge is -250, so the first centre is -250 + 5 + 50 = -195 and the second is 110
        // further on. The hidden item is passed over. The last one counts with its scaled width of
        // 50: its left edge is at -25 and its centre at 0.
        Assert.Equal(new[] { -195f, -85f, 99f, 0f }, items.Select(i => i.LocalPosition.X));
        Assert.Equal(0f, items[0].LocalPosition.Y);

        // Fitting shrinks the row from 500 to 280, and the items must be placed from the new left
        // edge at -140, not the old one.
        layout.FitWidth = true;
        host.RunFrames(1);
        Assert.Equal(5 + 100 + 10 + 100 + 10 + 50 + 5, rect.Width);
        Assert.Equal(-rect.Width / 2 + 55, items[0].LocalPosition.X);
    }

    /// <summary>
    /// Guards the order of work within a frame: the layout has to widen the content from 10 to 1000
    /// before the scroll view places it. With the old width the content would count as fitting and
    /// stand at 0 instead of 350.
    /// </summary>
    [Fact]
    public void A_fitted_row_as_a_scroll_views_content_is_placed_by_its_new_width_in_the_same_frame()
    {
        ScrollView view = MakeStrip(contentWidth: 10);
        var layout = view.Content!.Owner.AddComponent<HorizontalLayout>();
        layout.FitWidth = true;
        for (int i = 0; i < 10; i++) host.Scene.CreateObject($"Entry{i}", view.Content.Owner).AddComponent<UiRect>().Size = new Vector2(100, 100);
        host.RunFrames(1);

        Assert.Equal(1000f, view.Content.Width);
        Assert.Equal(350f, view.Content.Owner.LocalPosition.X);
    }

    [Fact]
    public void Labels_keep_texts_in_composed_form_and_images_keep_fill_and_native_size()
    {
        var label = host.Scene.CreateObject("Label", canvas).AddComponent<Label>();
        // Eleven chars go in, with the accents as separate combining marks, and eight come out.
        // The length check holds even if an editor stores the expected literal in decomposed form.
        label.Text = "Lie\u0302n ke\u0302\u0301t";
        Assert.Equal("Liên kết", label.Text);
        Assert.Equal(8, label.Text.Length);

        var image = host.Scene.CreateObject("Image", canvas).AddComponent<Image>();
        image.FillAmount = 1.5f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -1f;
        Assert.Equal(0f, image.FillAmount);
        // Set before the picture, so the size has to follow when a picture is assigned later.
        image.NativeSize = true;
        image.Picture = Pictures.Sized(64, 32);
        Assert.Equal(new Vector2(64, 32), image.Size);
    }
}
