/*
 * Checks the controller's own duties: opening the quit popup on the back key, switching the
 * loading indicator, finding popups by type and registering the shared instances. Popups reached
 * through a slot move and run callbacks, while the indicator just switches on and off. The
 * instances are static and outlive a single host, so the order of quitting and building scenes
 * matters in the last test.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Popups;

public sealed class PopupsControllerTests : PopupSceneTest
{
    [Fact]
    public void Every_popup_starts_closed()
    {
        Assert.All(new[] { Loading.Owner, Info.Owner, Quit.Owner, Popups.LoadingIndicator!.Owner },
            root => Assert.False(root.ActiveSelf));
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void The_back_key_opens_the_quit_popup_over_any_popup_and_over_itself()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Host.RunFrames(EntranceFrames);

        Host.PressBack();
        // The key press is handled in this frame, which leaves the quit popup open with its panel
        // still at the top.
        Host.RunFrame();
        Assert.True(IsOpen(Quit));
        Assert.True(IsOpen(Info));
        Assert.Equal(10, PanelY(Quit));

        Host.RunFrames(EntranceFrames);
        Assert.Equal(0, PanelY(Quit));
        Host.PressBack();
        Host.RunFrame();
        Assert.Equal(10, PanelY(Quit));  // dropped in anew
    }

    [Fact]
    public void The_loading_indicator_switches_at_once_without_moving()
    {
        var indicator = Popups.LoadingIndicator!;
        Popups.HideLoading();
        Assert.False(IsOpen(indicator));

        Popups.ShowLoading();
        Assert.True(IsOpen(indicator));
        Assert.True(Popups.HasActivePopup());
        Assert.Equal(System.Numerics.Vector3.Zero, indicator.Owner.Position);
        Assert.False(indicator.Owner.IsMoving);

        Popups.HideLoading();
        Assert.False(IsOpen(indicator));
        Popups.HideLoading();
        Assert.False(IsOpen(indicator));
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void Popups_are_found_by_their_exact_kind_and_a_kind_without_a_slot_does_nothing()
    {
        int closings = 0;
        // The probe sits beside the real popups under the same parent, so being in the scene is
        // not enough to be found; only a slot counts.
        ProbePopup stray = ProbePopup.AddTo(Info.Owner.Parent!);

        Popups.ShowPopup<ProbePopup>(() => closings++);
        Popups.ClosePopup<ProbePopup>();
        Assert.False(IsOpen(stray));
        Assert.False(Popups.HasActivePopup());  // a popup outside the slots is not asked either

        Popups.ShowPopup<PopupLoading>(() => closings++);
        Assert.True(IsOpen(Loading));
        Assert.False(IsOpen(Info));
        Popups.ClosePopup<PopupLoading>();
        // Both callbacks raise the same counter, so 1 means that only the loading popup's ran and
        // the probe's was never used.
        Assert.Equal(1, closings);
    }

    [Fact]
    public void An_empty_slot_leaves_its_calls_without_effect()
    {
        // Keeps hold of the popup before its slot is cleared, as Info reads that slot and could
        // not reach it afterwards.
        PopupInfo info = Info;
        Popups.PopupInfo = null;

        Popups.ShowPopup<PopupInfo>(null);
        Popups.ShowInfo("Hello", "INFO", null);
        Popups.ClosePopup<PopupInfo>();

        Assert.False(IsOpen(info));
    }

    [Fact]
    public void Singletons_register_at_set_up_once_and_are_freed_when_their_scene_quits_or_is_destroyed()
    {
        Assert.Same(Popups, PopupsController.Inst);
        // The controller registers when it is set up, a popup only when it is first opened,
        // because popups start switched off.
        Assert.Null(Popup<PopupInfo>.Inst);  // not opened yet
        Popups.ShowInfo("Hello", "INFO", null);
        Assert.Same(Info, Popup<PopupInfo>.Inst);

        // A second controller in the same scene must not take the place of the registered one.
        Host.Scene.CreateObject("SecondController").AddComponent<PopupsController>();
        Host.RunFrame();
        Assert.Same(Popups, PopupsController.Inst);

        Host.Quit();
        Assert.Null(PopupsController.Inst);
        Assert.Null(Popup<PopupInfo>.Inst);

        var next = new HeadlessHost();
        try
        {
            PopupsController nextController = PopupsSceneBuilder.BuildPopups(next.Scene);
            next.RunFrame();
            Assert.Same(nextController, PopupsController.Inst);
            // Destroying the controller frees the registration at once, with no frame run in
            // between.
            nextController.Owner.Destroy();
            Assert.Null(PopupsController.Inst);
        }
        finally
        {
            // Quits the second host even when a check fails, so that it is not left running after
            // the test.
            next.Quit();
        }
    }
}
