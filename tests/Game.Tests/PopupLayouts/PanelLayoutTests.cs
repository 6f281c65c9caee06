/*
 * Measures the built popups scene to catch buttons, titles, names and switch words that leave
 * their place or run into a neighbour. The constructor builds the scene and gathers the panels;
 * the tests then compare the positions and sizes of its components in canvas units. Labels must
 * also have ShrinkToFit set, because a label's rectangle limits its text only then. ButtonsOn and
 * CanvasOffset serve the margin test, finding a panel's buttons at any depth and placing them
 * relative to the panel.
 */
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.PopupLayouts;

/// <summary>How every panel of the popups and dialogs is laid out: its buttons inside the frame, its title on the ribbon's middle.</summary>
public sealed class PanelLayoutTests : SceneTest
{
    // The painted frame round a panel's board (outline, wood, lip) and the room a button keeps from it.
    const float Frame = 22, Margin = 8;

    readonly List<SceneObject> panels;

    public PanelLayoutTests()
    {
        PopupsSceneBuilder.Build(Host.Scene, TestSounds.Set(), UiLooks.Plain);
        // A panel is known by its object's name and by having an Image, whose size the margin test
        // needs; a panel under another name would go unchecked.
        panels = Host.Scene.FindComponents<Image>().Select(image => image.Owner).Where(o => o.Name is "Content" or "Panel").Distinct().ToList();
    }

    [Fact]
    public void Every_button_on_a_panel_keeps_a_margin_from_its_frame()
    {
        // Without a least number, a renamed panel object could empty the list and the loop would
        // pass without checking anything.
        Assert.True(panels.Count >= 10, $"only {panels.Count} panels found");
        var crowded = new List<string>();
        foreach (SceneObject panel in panels)
        {
            // The room from the panel's middle to each side, less 22 of frame and 8 of margin: a
            // panel of 600 by 400 leaves 270 by 170.
            Vector2 half = panel.GetComponent<Image>()!.Size / 2 - new Vector2(Frame + Margin);
            foreach (Button button in ButtonsOn(panel))
            {
                Image face = button.Owner.GetComponent<Image>()!;
                // The round close button sits on the corner on purpose.
                if (face.Size == new Vector2(UiStyle.CloseButtonSize)) continue;
                Vector2 at = CanvasOffset(panel, button.Owner);
                // Taking absolute values folds the four sides into one comparison. A button of 100
                // by 40 at (-200, 50) reaches 250 by 70, whichever side it lies on.
                Vector2 far = Vector2.Abs(at) + face.Size / 2;
                if (far.X > half.X || far.Y > half.Y) crowded.Add($"{panel.Parent?.Name}/{button.Owner.Name} reaches {far} of {half}");
            }
        }
        Assert.Empty(crowded);
    }

    [Fact]
    public void Every_title_is_written_on_the_ribbons_flat_middle_and_shrinks_to_fit_there()
    {
        List<Label> titles = Host.Scene.FindComponents<Label>().Where(l => l.Owner.Name == "Title" && l.Owner.Parent?.Name == "Ribbon").ToList();
        Assert.NotEmpty(titles);
        // The folded ends take 80% of the ribbon's height each.
        float middle = PanelArt.RibbonWidth - 2 * 0.8f * PanelArt.RibbonHeight;
        Assert.All(titles, title =>
        {
            // The width must lie between 80% and 100% of the flat middle, so a title neither runs
            // onto the folds nor gets needlessly small. A ribbon of 400 by 50 would have a middle
            // of 400 - 80 = 320 and allow 256 to 320.
            Assert.True(title.ShrinkToFit);
            Assert.InRange(title.Width, middle * 0.8f, middle);
        });
    }

    [Fact]
    public void Every_list_rows_name_shrinks_into_its_column_clear_of_the_score()
    {
        // The leaderboard's rows are copies of a template kept outside the scene.
        List<LeaderboardItem> rows = Host.Scene.FindComponents<LeaderboardItem>().ToList();
        rows.Add(Host.Scene.FindComponents<PopupLeaderboard>().Single().itemTemplate!.GetComponent<LeaderboardItem>()!);
        // The template alone makes one row, so more than one proves that rows in the scene were
        // found as well.
        Assert.True(rows.Count > 1, $"only {rows.Count} rows found");
        Assert.All(rows, row =>
        {
            Label name = row.Name!, score = row.Score!;
            Assert.True(name.ShrinkToFit, $"{row.Owner.Name}: a 32-character name would run over the score");
            // LocalPosition is taken as the label's middle, so half the width leads to its edge: a
            // name at -50 that is 200 wide ends at 50. The comparison holds because both labels
            // are placed in the same row's space.
            float nameRight = name.Owner.LocalPosition.X + name.Size.X / 2;
            float scoreLeft = score.Owner.LocalPosition.X - score.Size.X / 2;
            Assert.True(nameRight <= scoreLeft, $"{row.Owner.Name}: the name column ends at {nameRight}, the score's starts at {scoreLeft}");
        });
    }

    [Fact]
    public void The_switch_words_keep_clear_of_the_knob_at_both_ends()
    {
        List<Slider> switches = Host.Scene.FindComponents<Slider>().Where(s => s.Owner.Find("On") != null).ToList();
        Assert.Equal(2, switches.Count);
        Assert.All(switches, slider =>
        {
            // At either end the knob's middle sits on the slider's edge, so half the knob sticks
            // out beyond it. A slider 100 wide with a knob of 40 reaches 70 from the middle; ON
            // must then end before -70 and OFF start after 70.
            float knobReach = slider.Owner.GetComponent<UiRect>()!.Width / 2 + UiStyle.SliderHandleSize / 2;
            Label on = slider.Owner.Find("On")!.GetComponent<Label>()!, off = slider.Owner.Find("Off")!.GetComponent<Label>()!;
            // Shrinking keeps each word inside its rectangle, so clear rectangles mean clear words.
            Assert.True(on.ShrinkToFit && off.ShrinkToFit);
            float onRight = on.Owner.LocalPosition.X + on.Size.X / 2, offLeft = off.Owner.LocalPosition.X - off.Size.X / 2;
            Assert.True(onRight < -knobReach, $"ON reaches {onRight}, the knob at its left end {-knobReach}");
            Assert.True(offLeft > knobReach, $"OFF starts at {offLeft}, the knob at its right end reaches {knobReach}");
        });
    }

    [Fact]
    public void A_typed_name_shrinks_to_stay_inside_its_field()
    {
        // Single also demands that the scene has exactly one text field; a second one would have
        // to be checked here too.
        TextField field = Host.Scene.FindComponents<TextField>().Single();
        Label shown = field.Display!;
        Assert.True(shown.ShrinkToFit, "a long name would run out of the field and the dialog");
        Assert.True(shown.Size.X <= field.Size.X, $"the text's box {shown.Size.X} is wider than the field {field.Size.X}");
    }

    /// <summary>
    /// Walks the tree below the node depth first and goes on below a button as well, so nested
    /// buttons are found. The node's own button is not returned, and everything under a scroll view
    /// is left out.
    /// </summary>
    static IEnumerable<Button> ButtonsOn(SceneObject node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            SceneObject child = node.GetChild(i)!;
            // A scroll view's items scroll past its edges; the view itself keeps them in.
            if (child.GetComponent<ScrollView>() != null) continue;
            if (child.GetComponent<Button>() is { } button) yield return button;
            foreach (Button below in ButtonsOn(child)) yield return below;
        }
    }

    /// <summary>
    /// A button may sit several levels below the panel, where its LocalPosition would be relative
    /// to its direct parent only. The difference of world positions avoids that, and the division
    /// brings it to the canvas units in which Size is given.
    /// </summary>
    static Vector2 CanvasOffset(SceneObject panel, SceneObject child)
    {
        Vector3 offset = child.Position - panel.Position;
        return new Vector2(offset.X, offset.Y) / Canvas.WorldUnitsPerCanvasUnit;
    }
}
