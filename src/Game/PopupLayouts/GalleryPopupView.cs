/*
 * Builds the dinosaur gallery popup as a tree of scene objects and fills in the component fields
 * that drive it. Build lays out the large view first, then has Strip make one entry per catalogue
 * kind, and returns the popup with its first entry already marked. Entries and large pictures are
 * matched by position, so both are made by walking the catalogue in the same order. The large
 * pictures are handed over as a function, so building the popup does not ask for them.
 */
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The dinosaur gallery on its wide panel: the large creature on a little stage at the left, its
/// name and description at the right, and below them the strip of the 32 tile kinds in board
/// order between the previous and next buttons. Before the first tap it shows the first kind.
/// </summary>
public static class GalleryPopupView
{
    public const string Title = "DINOSAURS";

    public static readonly Vector2 PanelSize = new(GalleryArt.PanelWidth, GalleryArt.PanelHeight);
    /// <summary>
    /// Eight entries fill the strip's viewport exactly: 8 × 96 wide, 7 gaps of 8 and padding of 8
    /// at both ends make 840. Change these sizes together, or an entry is cut at the edge.
    /// </summary>
    public static readonly Vector2 EntrySize = new(96, 92);
    public static readonly Vector2 StripViewport = new(840, 116);
    public const float EntrySpacing = 8;
    public const float StripPadding = 8;

    /// <summary>
    /// Must stay below PanelSize: static initialisers run in textual order, and above it this would
    /// be computed from a zero size.
    /// </summary>
    static readonly Vector2 ribbonAt = new(0, PanelSize.Y / 2 - 38);
    static readonly Vector2 stageAt = new(-285, 40);
    static readonly Vector2 pictureAt = new(-285, 36);
    /// <summary>
    /// The name, rule and description share the same x and width, so they line up as one column.
    /// </summary>
    static readonly Vector2 nameAt = new(225, 172), nameSize = new(580, 64);
    static readonly Vector2 ruleAt = new(225, 136), ruleSize = new(580, 3);
    static readonly Vector2 descriptionAt = new(225, 0), descriptionSize = new(580, 250);
    const float StripY = -215;
    const float ArrowX = 480, ArrowSize = 76;
    const float NameFontSize = 50, DescriptionFontSize = 22;

    public static PopupDinosaur Build(SceneObject canvas, UiLooks looks)
    {
        GalleryLooks art = looks.Gallery;
        SceneObject root = UiParts.PopupRoot(canvas, "PopupDinosaur");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, art.Panel, PanelSize);
        var popup = root.AddComponent<PopupDinosaur>();
        Label title = UiParts.TitleRibbon(panel, looks.TitleRibbon, Title);
        // Moves the label's parent rather than the label, so the text keeps its place on the
        // ribbon.
        title.Owner.Parent!.LocalPosition = new Vector3(ribbonAt, 0);

        UiParts.Piece(panel, "Stage", art.Stage, new Vector2(GalleryArt.StageWidth, GalleryArt.StageHeight), stageAt);
        // Starts without a picture and with zero size; the loader below receives this image as its
        // large view.
        popup.DinosaurImage = UiParts.Piece(panel, "DinosaurImage", new PieceLook(Color.White), Vector2.Zero, pictureAt);
        popup.DinosaurImage.BlocksPointer = false;
        popup.DinosaurName = UiParts.Text(panel, "DinosaurName", "", NameFontSize, nameSize, nameAt);
        popup.DinosaurName.Align = TextAlign.Left;
        UiParts.Piece(panel, "Rule", new PieceLook(UiPalette.Sand.ToColor()), ruleSize, ruleAt).BlocksPointer = false;
        popup.DinosaurDesc = UiParts.Text(panel, "DinosaurDesc", "", DescriptionFontSize, descriptionSize, descriptionAt);
        popup.DinosaurDesc.Align = TextAlign.Left;
        popup.DinosaurDesc.Wrap = true;

        UiParts.Piece(panel, "Tray", art.Tray, new Vector2(GalleryArt.TrayWidth, GalleryArt.TrayHeight), new Vector2(0, StripY));
        popup.ButtonPrev = ArrowButton(panel, "ButtonPrev", art.PreviousButton, -ArrowX, "<");
        popup.ButtonNext = ArrowButton(panel, "ButtonNext", art.NextButton, ArrowX, ">");
        (popup.ScrollRect, Dinosaur[] entries) = Strip(panel, art);
        UiParts.CloseButton(panel, looks.CloseButton, PanelSize);

        // Needs the name and description labels and the finished strip, as it copies the first
        // entry's texts into them.
        ShowFirst(popup, entries[0]);
        var loader = root.AddComponent<LargePictureLoader>();
        loader.Entries = entries;
        // The lambda delays the call to LargeCreatures until the loader asks for the pictures.
        loader.Pictures = () => OrderedLikeEntries(art.LargeCreatures());
        loader.LargeView = popup.DinosaurImage;
        loader.ShownFirst = entries[0];
        return popup;
    }

    /// <summary>The strip: a scroll view over a row that fits its entries, one for each tile kind in board order.</summary>
    static (ScrollView View, Dinosaur[] Entries) Strip(SceneObject panel, GalleryLooks art)
    {
        SceneObject holder = UiParts.Child(panel, "ScrollRect", new Vector2(0, StripY));
        var view = holder.AddComponent<ScrollView>();
        view.Size = StripViewport;
        // One wheel step is 96 + 8 = 104, the distance from one entry to the next.
        view.WheelDistance = EntrySize.X + EntrySpacing;
        SceneObject row = UiParts.Child(holder, "Content", Vector2.Zero);
        var content = row.AddComponent<UiRect>();
        // Only the height is set here; the width comes from the layout through FitWidth.
        content.Size = new Vector2(0, EntrySize.Y);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = EntrySpacing;
        layout.Padding = StripPadding;
        layout.FitWidth = true;
        view.Content = content;
        // ToArray creates the entries now, once: Arrange needs them in the row, and enumerating a
        // lazy query again would build duplicates.
        Dinosaur[] entries = DinoCatalog.Kinds.Select(kind => Entry(row, art, kind)).ToArray();
        layout.Arrange();
        return (view, entries);
    }

    static Dinosaur Entry(SceneObject row, GalleryLooks art, DinoKind kind)
    {
        Image box = UiParts.Piece(row, $"Entry{kind.Index}", art.EntryBox, EntrySize, Vector2.Zero);
        SceneObject entryObject = box.Owner;
        var button = entryObject.AddComponent<Button>();
        button.TargetImage = box;
        var entry = entryObject.AddComponent<Dinosaur>();
        // An index past the end of the list, as with the plain looks' empty one, gives null just
        // like a missing picture; the entry then shows a tile in the kind's colour at 60% size.
        Picture? icon = kind.Index < art.Icons.Count ? art.Icons[kind.Index] : null;
        PieceLook iconLook = icon != null ? new PieceLook(Color.White, icon) : new PieceLook(kind.Colour.ToColor());
        entry.Icon = UiParts.Piece(entryObject, "Icon", iconLook, icon != null ? EntrySize : EntrySize * 0.6f, Vector2.Zero);
        // Added after the icon as a separate child and left inactive; ShowFirst turns on the first
        // entry's marker.
        entry.Selected = UiParts.Piece(entryObject, "Selected", art.EntryMarker, EntrySize, Vector2.Zero);
        entry.Selected.Owner.SetActive(false);
        entry.Name = kind.Name;
        entry.Desc = UiParts.Text(entryObject, "Desc", kind.Description, DescriptionFontSize, descriptionSize, Vector2.Zero);
        // The entry only holds the text for the large view; it is never drawn on the strip.
        entry.Desc.Owner.SetActive(false);
        return entry;
    }

    static Button ArrowButton(SceneObject panel, string name, PieceLook look, float x, string plainCaption)
    {
        Image face = UiParts.Piece(panel, name, look, new Vector2(ArrowSize), new Vector2(x, StripY));
        // The caption stands in for the arrow only when the look has no picture.
        if (look.Picture == null) UiParts.Text(face.Owner, "Caption", plainCaption, UiStyle.ButtonFontSize, face.Size, Vector2.Zero).Color = UiPalette.LightText.ToColor();
        var button = face.Owner.AddComponent<Button>();
        button.TargetImage = face;
        return button;
    }

    /// <summary>The scene's first content: the first entry marked and its texts shown; its picture comes with the others at the first opening.</summary>
    static void ShowFirst(PopupDinosaur popup, Dinosaur first)
    {
        first.Selected!.Owner.SetActive(true);
        popup.DinosaurName!.Text = first.Name;
        popup.DinosaurDesc!.Text = first.Desc!.Text;
    }

    /// <summary>
    /// Turns a list indexed by kind number, whose entry 0 is unused, into one indexed by strip
    /// position: the result's item 0 is the picture at the first kind's index. Kinds beyond the
    /// list's end get null, so the length still equals the number of entries.
    /// </summary>
    static IReadOnlyList<Picture?> OrderedLikeEntries(IReadOnlyList<Picture?> byKind) =>
        DinoCatalog.Kinds.Select(kind => kind.Index < byKind.Count ? byKind[kind.Index] : null).ToArray();
}
