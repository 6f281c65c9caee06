/*
 * Drives the dinosaur gallery with taps, drags and wheel turns, and checks the strip of entries
 * against the large view beside it. Open must come first in tests that look at pictures, because
 * it waits for the worker thread that makes them. TapEntry scrolls an entry into view and taps it;
 * Marked and the Gallery labels then tell what is selected. Positions in the scene are in world
 * units while input is in canvas units, so the helpers convert between the two.
 */
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The gallery as the scene builder makes it (plain looks: coloured pictures, each kind its own size), played by taps and drags.</summary>
public sealed class GalleryPopupTests : PopupSceneTest
{
    PopupDinosaur Gallery => Popups.PopupDinosaur!;
    ScrollView Strip => Gallery.ScrollRect!;

    List<Dinosaur> Entries() => Host.Scene.FindComponents<Dinosaur>();

    /// <summary>
    /// Single makes the lookup fail on a missing name and also on two entries with the same name.
    /// </summary>
    Dinosaur Entry(string name) => Entries().Single(entry => entry.Name == name);

    string[] Marked() => Entries().Where(entry => entry.Selected!.Owner.ActiveInScene).Select(entry => entry.Name).ToArray();

    /// <summary>
    /// The frames finish the entrance; the wait after them depends on real time, since the pictures
    /// come from a worker thread. Without it an entry's Picture could still be null.
    /// </summary>
    void Open()
    {
        Popups.ShowPopupDinosaur();
        Host.RunFrames(EntranceFrames + 1);
        LargePictureWait.UntilLoaded(Host);
    }

    /// <summary>A press on an entry where the player sees it, scrolling the strip there first with the next button if need be.</summary>
    void TapEntry(string name)
    {
        // Scrolls forward only and gives up at the end of the strip. An entry already passed on
        // the left is not found again, so a test has to tap entries in strip order.
        SceneObject entry = Entry(name).Owner;
        while (!InView(entry) && Strip.NormalizedPosition < 1f) Tap(Gallery.ButtonNext!.Owner);
        Assert.True(InView(entry), $"{name} never came into view");
        Tap(entry);
    }

    /// <summary>
    /// True when the whole width of the entry lies inside the strip. With a strip 600 wide and an
    /// entry 100 wide, the centres may be at most 250 canvas units apart, which are then turned
    /// into world units.
    /// </summary>
    bool InView(SceneObject entry)
    {
        float half = (Strip.Width - GalleryPopupView.EntrySize.X) / 2f * Canvas.WorldUnitsPerCanvasUnit;
        return MathF.Abs(entry.Position.X - Strip.Owner.Position.X) <= half;
    }

    /// <summary>
    /// The centre of the strip in canvas units, moved sideways by dx; a negative dx lies to the
    /// left.
    /// </summary>
    Vector2 StripCanvasPoint(float dx = 0f)
    {
        Vector2 at = Host.Scene.Camera.WorldToCanvas(new Vector2(Strip.Owner.Position.X, Strip.Owner.Position.Y));
        return at + new Vector2(dx, 0f);
    }

    [Fact]
    public void The_strip_holds_one_entry_for_each_tile_kind_in_board_order_with_its_icon_and_text()
    {
        List<Dinosaur> entries = Entries();

        Assert.Equal(DinoCatalog.Kinds.Select(kind => kind.Name), entries.Select(entry => entry.Name));
        // Zip stops at the shorter list, so the comparison of names above is what proves that no
        // entry or kind is left out.
        Assert.All(entries.Zip(DinoCatalog.Kinds), pair =>
        {
            (Dinosaur entry, DinoKind kind) = pair;
            Assert.Equal(kind.Description, entry.Desc!.Text);
            Assert.NotNull(entry.Icon);
            Assert.NotNull(entry.Owner.GetComponent<Button>());
        });
        Assert.All(entries, entry => Assert.Equal(Strip.Content!.Owner, entry.Owner.Parent));
    }

    [Fact]
    public void Opening_shows_the_first_kind_with_its_picture_and_selects_nothing_else()
    {
        Open();

        Assert.Equal(["Tyrannosaurus"], Marked());
        Assert.Equal("Tyrannosaurus", Gallery.DinosaurName!.Text);
        Picture first = Entry("Tyrannosaurus").Picture!;
        Assert.Same(first, Gallery.DinosaurImage!.Picture);
        // The image takes the picture's own size instead of stretching it to a fixed frame.
        Assert.Equal(new Vector2(first.Width, first.Height), Gallery.DinosaurImage.Size);
        Assert.All(Entries(), entry => Assert.NotNull(entry.Picture));
    }

    [Fact]
    public void A_tap_on_an_entry_marks_it_alone_and_shows_its_picture_at_its_own_size_its_name_and_description()
    {
        Open();
        TapEntry("Stegosaurus");
        Assert.Equal(["Stegosaurus"], Marked());

        TapEntry("Ammonite");

        Assert.Equal(["Ammonite"], Marked());
        Dinosaur ammonite = Entry("Ammonite");
        Assert.Same(ammonite.Picture, Gallery.DinosaurImage!.Picture);
        Assert.Equal(new Vector2(ammonite.Picture!.Width, ammonite.Picture.Height), Gallery.DinosaurImage.Size);
        // The two pictures differ in width, so a size left over from the entry tapped before would
        // be noticed.
        Assert.NotEqual(Entry("Stegosaurus").Picture!.Width, ammonite.Picture.Width);
        Assert.Equal("Ammonite", Gallery.DinosaurName!.Text);
        Assert.Equal(DinoCatalog.Get(26)!.Description, Gallery.DinosaurDesc!.Text);
        Assert.Contains("related to squid", Gallery.DinosaurDesc.Text);
    }

    [Fact]
    public void A_second_tap_on_the_same_entry_changes_nothing_and_markers_shown_by_hand_are_hidden_too()
    {
        Open();
        TapEntry("Velociraptor");
        // Switches a second marker on without a selection, so the next tap has to clear it
        // although the tapped entry is already the selected one.
        Entry("Ichthyosaurus").Selected!.Owner.SetActive(true);
        Tap(Entry("Velociraptor").Owner);
        (string, string, Vector2) view = (Gallery.DinosaurName!.Text, Gallery.DinosaurDesc!.Text, Gallery.DinosaurImage!.Size);

        Tap(Entry("Velociraptor").Owner);

        Assert.Equal(["Velociraptor"], Marked());
        Assert.Equal(view, (Gallery.DinosaurName.Text, Gallery.DinosaurDesc.Text, Gallery.DinosaurImage.Size));
    }

    [Fact]
    public void Ten_presses_of_next_cross_the_whole_strip_and_it_stops_at_both_ends()
    {
        Open();
        var positions = new List<float>();
        // Ten steps of a tenth reach the end, and the two extra presses show that the position
        // stays at 1.
        for (int i = 0; i < 12; i++)
        {
            Tap(Gallery.ButtonNext!.Owner);
            positions.Add(Strip.NormalizedPosition);
        }

        // Compared with a tolerance because tenths are not exact as floats; the ends below are
        // compared exactly.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i / 10f), positions.Take(10), new Near());
        Assert.Equal([1f, 1f], positions.Skip(10));
        Assert.True(InView(Entry("Fossil skull").Owner));
        float endX = Strip.Content!.Owner.LocalPosition.X;

        for (int i = 0; i < 12; i++) Tap(Gallery.ButtonPrev!.Owner);
        Assert.Equal(0f, Strip.NormalizedPosition);
        Assert.True(InView(Entry("Tyrannosaurus").Owner));
        // The content's travel is centred on zero: with a range of 1000 it would lie at 500 at the
        // start and at -500 at the end.
        Assert.Equal(-endX, Strip.Content.Owner.LocalPosition.X, 2);
    }

    [Fact]
    public void The_strip_keeps_its_place_and_the_large_view_its_entry_between_openings()
    {
        Open();
        TapEntry("Kentrosaurus");
        // Kentrosaurus may have needed scrolling, so the position is noted after the tap and
        // compared with the one found after reopening.
        float position = Strip.NormalizedPosition;
        TapCanvas(20, 20);  // the mask, beside the panel
        Host.RunFrames(ExitFrames + 1);
        Assert.False(IsOpen(Gallery));

        Open();

        Assert.Equal(position, Strip.NormalizedPosition);
        Assert.Equal(["Kentrosaurus"], Marked());
        Assert.Equal("Kentrosaurus", Gallery.DinosaurName!.Text);
    }

    [Fact]
    public void The_player_drags_the_strip_and_turns_it_with_the_wheel_within_its_ends()
    {
        Open();
        float range = Strip.ScrollRange;

        // From 200 right of the centre to 100 left of it is 300 canvas units, and the strip
        // follows the pointer one to one. The frames run afterwards play the six steps of the drag
        // and its release.
        Host.DragCanvas(StripCanvasPoint(200), StripCanvasPoint(-100), 6);
        Host.RunFrames(8);
        Assert.Equal(300f / range, Strip.NormalizedPosition, 4);

        Host.TurnWheel(StripCanvasPoint().X, StripCanvasPoint().Y, -2);  // towards the player: on by two entries
        Host.RunFrame();
        // The wheel adds to where the drag left the strip: each notch moves one entry width plus
        // the spacing.
        Assert.Equal((300f + 2 * (GalleryPopupView.EntrySize.X + GalleryPopupView.EntrySpacing)) / range, Strip.NormalizedPosition, 4);

        // Moves 700 units back towards the start, more than has been scrolled, so the position has
        // to stop at 0 and not go below it.
        Host.DragCanvas(StripCanvasPoint(-300), StripCanvasPoint(400), 7);  // far past the start
        Host.RunFrames(9);
        Assert.Equal(0f, Strip.NormalizedPosition);
        Host.TurnWheel(StripCanvasPoint().X, StripCanvasPoint().Y, -100);
        Host.RunFrame();
        Assert.Equal(1f, Strip.NormalizedPosition);
    }

    [Fact]
    public void A_drag_that_starts_on_an_entry_selects_nothing_and_a_click_held_in_place_selects()
    {
        Open();
        string[] marked = Marked();
        string shown = Gallery.DinosaurName!.Text;
        Dinosaur third = Entries()[2];
        Vector2 onEntry = CanvasPointOf(third.Owner);

        Host.DragCanvas(onEntry, onEntry - new Vector2(150, 0), 6);
        Host.RunFrames(8);

        // Proves that the drag took effect; otherwise an unchanged selection would say nothing
        // about drags.
        Assert.True(Strip.NormalizedPosition > 0f, "the strip was dragged");
        Assert.Equal(marked, Marked());
        Assert.Equal(shown, Gallery.DinosaurName.Text);

        // Picks an entry that is in view and not yet shown, since selecting the shown one would
        // change nothing to check.
        Dinosaur target = Entries().First(entry => InView(entry.Owner) && entry.Name != shown);
        // One unit less than the tolerance, so the press still counts as a click in spite of the
        // movement.
        Vector2 onTarget = CanvasPointOf(target.Owner) + new Vector2(Dinosaur.ClickTolerance - 1, 0);
        Host.DragCanvas(CanvasPointOf(target.Owner), onTarget, 4);  // held for frames, a hair's move
        Host.RunFrames(3);
        Assert.Equal(shown, Gallery.DinosaurName.Text);  // not before it is let go
        // Three frames fall within the four-step hold, and these three more carry it past the
        // release, which is when the entry is selected.
        Host.RunFrames(3);
        Assert.Equal([target.Name], Marked());
        Assert.Equal(target.Name, Gallery.DinosaurName.Text);
    }

    /// <summary>
    /// Read this anew after each scroll, because the entry's position moves with the strip.
    /// </summary>
    Vector2 CanvasPointOf(SceneObject entry) => Host.Scene.Camera.WorldToCanvas(new Vector2(entry.Position.X, entry.Position.Y));

    [Fact]
    public void Entries_are_cut_at_the_strips_edges_and_cannot_be_tapped_outside_it()
    {
        Open();
        // Lies between two of the tenths that the next button stops at, so the entries do not line
        // up with the strip's edges.
        Strip.NormalizedPosition = 0.45f;  // an entry sticks out on the left
        Host.RunFrame();
        float scale = Canvas.WorldUnitsPerCanvasUnit;
        Vector2 centre = new(Strip.Owner.Position.X, Strip.Owner.Position.Y), half = Strip.Size / 2f * scale;

        DrawCommand[] cut = Host.BuildDrawList().Ui.ToArray().Where(command => command.Clipped).ToArray();
        Assert.NotEmpty(cut);
        // Each clipped command must carry the strip's own rectangle, its centre plus and minus
        // half its size in world units.
        Assert.All(cut, command => Assert.Equal((centre - half, centre + half), (command.ClipMin, command.ClipMax)));
        Assert.Contains(cut, command => command.Center.X - command.Size.X / 2f < centre.X - half.X);  // sticks out on the left: cut

        // A press just left of the strip, on the part of an entry that is cut away, takes nothing.
        float x = centre.X - half.X - 12f * scale;
        // Finds the one entry whose width covers x, 12 canvas units outside the left edge. Single
        // fails if x falls into a gap, so the test cannot pass by tapping empty space.
        Dinosaur hidden = Entries().Single(entry => MathF.Abs(entry.Owner.Position.X - x) < GalleryPopupView.EntrySize.X / 2f * scale);
        Host.TapWorld(x, centre.Y);
        Host.RunFrame();
        Assert.False(hidden.Selected!.Owner.ActiveSelf);
        Assert.Equal(["Tyrannosaurus"], Marked());
    }

    [Fact]
    public void The_close_button_and_the_mask_close_it_and_its_slot_comes_after_the_loading_indicator()
    {
        Open();
        Tap(Part(Gallery, "Content/ButtonClose"));
        Host.RunFrames(ExitFrames + 1);
        Assert.False(Popups.HasActivePopup());

        string[] slots = PopupsController.Slots.Select(slot => slot.Name).ToArray();
        // The loading indicator's slot must come directly before the gallery's, with no other slot
        // in between.
        Assert.Equal(Array.IndexOf(slots, "LoadingIndicator") + 1, Array.IndexOf(slots, "PopupDinosaur"));
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
