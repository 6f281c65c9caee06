/*
 * Opens the gallery through the side bar as a player does, then checks that it stops play until
 * closed and that its entries and large view show the pictures of the shared Art. Both tests begin
 * with OpenFromTheSideBar, which leaves the gallery open with its large pictures loaded.
 */
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Screen;

/// <summary>The gallery on the game screen with the game's own pictures, opened from the side bar.</summary>
public sealed class GalleryScreenTests : PlayTest
{
    PopupDinosaur Gallery => Popups.PopupDinosaur!;

    void OpenFromTheSideBar()
    {
        StartPlaying();
        Tap(Game.GalleryButton.Owner);
        // 40 frames of 1/64 s are 0.625 s for the popup to open before the wait for the pictures.
        Host.RunFrames(40);
        LargePictureWait.UntilLoaded(Host);
    }

    [Fact]
    public void The_side_bar_button_opens_the_gallery_stopping_play_and_its_close_button_ends_it()
    {
        OpenFromTheSideBar();

        Assert.True(IsOpen(Gallery));
        Assert.True(Popups.HasActivePopup());
        Tap(Gallery.Owner.Find("Content/ButtonClose")!);
        // 64 frames allow one second for play to open again.
        Assert.True(RunUntilPlaying(64), "play did not open again");
    }

    [Fact]
    public void Each_entry_shows_its_tile_icon_on_the_strip_and_the_creature_painted_large_in_the_large_view()
    {
        OpenFromTheSideBar();
        List<Dinosaur> entries = Host.Scene.FindComponents<Dinosaur>();

        Assert.Equal(DinoCatalog.KindCount, entries.Count);
        // Kinds count from 1 and the list from 0, so kind 1 is entries[0]; the entries must come
        // in the order of their kinds.
        for (int kind = 1; kind <= DinoCatalog.KindCount; kind++)
        {
            Dinosaur entry = entries[kind - 1];
            Assert.Same(Art.TileIcons[kind], entry.Icon!.Picture);
            Assert.Same(Art.LargeCreatures[kind], entry.Picture);
        }

        Tap(entries[0].Owner);
        Picture large = Gallery.DinosaurImage!.Picture!;
        Assert.Same(Art.LargeCreatures[1], large);
        // The image takes the picture's own size, so a picture of other proportions is not
        // stretched.
        Assert.Equal(new Vector2(large.Width, large.Height), Gallery.DinosaurImage.Size);
        Assert.Equal("Tyrannosaurus", Gallery.DinosaurName!.Text);
        Assert.StartsWith("A giant meat-eating dinosaur.\n\nLived: 68–66 million years ago", Gallery.DinosaurDesc!.Text);
    }
}
