/*
 * Checks that the controller's slot list, its public popup fields and the popups made by the
 * builder agree with each other. Reflection supplies the fields, so a public component field added
 * to the controller enters these tests without a change here. The remaining tests cover what
 * counts as an open popup, including overlays registered from outside, and the pause popup's text
 * and click.
 */
using System.Reflection;
using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

public sealed class PopupSlotTests : GameSceneTest
{
    static IEnumerable<FieldInfo> PopupFields() =>
        typeof(PopupsController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => typeof(Component).IsAssignableFrom(field.FieldType));

    [Fact]
    public void The_slots_come_in_their_fixed_order_each_of_its_own_kind()
    {
        Assert.Equal(
            ["PopupLoading", "PopupInfo", "PopupVideo", "PopupVideo2", "PopupQuitGame", "PopupWin", "PopupLoose", "PopupSettings", "PopupLeaderboard",
                "LoadingIndicator", "PopupDinosaur", "PopupPause", "PopupDaily", "PopupStatistics"],
            PopupsController.Slots.Select(slot => slot.Name));
        // A slot's name doubles as its type's name, which ties each field name to the popup kind
        // it holds.
        Assert.All(PopupsController.Slots, slot => Assert.Equal(slot.Name, slot.Kind.Name));
    }

    [Fact]
    public void Every_public_popup_field_is_filled_by_the_builder_and_counts_while_its_popup_is_open()
    {
        Assert.Equal(PopupFields().Select(field => field.Name), PopupsController.Slots.Select(slot => slot.Name));
        foreach (FieldInfo field in PopupFields())
        {
            var popup = (Component?)field.GetValue(Popups);
            Assert.NotNull(popup);
            Assert.False(Popups.HasActivePopup(), $"open before {field.Name}");

            // Switching the root directly passes by Show and Close, so the active flag alone
            // decides the count. It must go off again before the next field, whose first check
            // expects nothing open.
            popup.Owner.SetActive(true);
            Assert.True(Popups.HasActivePopup(), field.Name);
            popup.Owner.SetActive(false);
        }
    }

    [Fact]
    public void Each_slot_is_found_by_its_kind()
    {
        Popups.ShowPopup<PopupWin>(null);
        Popups.ShowPopup<PopupVideo2>(null);
        Popups.ShowPopupSettings();

        // The result follows the field order and not the order of opening: PopupWin was shown
        // first but comes second.
        Assert.Equal(["PopupVideo2", "PopupWin", "PopupSettings"],
            PopupFields().Select(field => (Component)field.GetValue(Popups)!).Where(IsOpen).Select(popup => popup.GetType().Name));
    }

    [Fact]
    public void An_overlay_counts_as_an_open_popup_while_it_is_on()
    {
        SceneObject cover = Host.Scene.CreateObject("Cover");
        cover.SetActive(false);
        Popups.AddOverlay(cover);
        Assert.False(Popups.HasActivePopup());

        cover.SetActive(true);
        Assert.True(Popups.HasActivePopup());
        // The cover is destroyed while still switched on, so the controller must stop counting it
        // without a SetActive(false).
        cover.Destroy();
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void The_pause_popup_says_paused_and_a_click_on_it_closes_it()
    {
        Popups.ShowPopup<PopupPause>(null);
        RunEntrance();
        Assert.Contains(Host.BuildDrawList().Ui.ToArray(), command => command.Text == PopupPause.Text);

        TapCanvas(640, 360);  // the panel itself
        RunExit();

        Assert.False(Popups.HasActivePopup());
    }
}
