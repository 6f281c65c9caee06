/*
 * Exercises the controller as the one entry to the popups: opening and closing by kind, the back
 * key, the loading indicator and the singletons' lifetime. A popup reached by its type must sit in
 * a slot; with no slot, or an empty one, the call has no effect. The back key closes the topmost
 * closable popup and opens the quit popup when there is none. Several tests count callback runs,
 * because closing through the controller or the back key must run the stored action just as a
 * button does.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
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

    public static TheoryData<string> ClosablePopups => ["PopupSettings", "PopupDinosaur", "PopupInfo", "PopupPause", "PopupQuitGame", "PopupVideo"];

    [Theory]
    [MemberData(nameof(ClosablePopups))]
    public void The_back_key_closes_an_open_popup_that_can_be_closed_instead_of_asking_to_quit(string name)
    {
        int actions = 0;
        Component popup = name switch
        {
            "PopupSettings" => Popups.PopupSettings!,
            "PopupDinosaur" => Popups.PopupDinosaur!,
            "PopupInfo" => Info,
            "PopupPause" => Popups.PopupPause!,
            "PopupQuitGame" => Quit,
            _ => Popups.PopupVideo!,
        };
        // Each popup is opened through its own entry point. Only the information popup gets the
        // counting callback, so the count at the end is 1 for it and 0 for the others.
        switch (popup)
        {
            case PopupSettings: Popups.ShowPopupSettings(); break;
            case PopupDinosaur: Popups.ShowPopupDinosaur(); break;
            case PopupInfo: Popups.ShowInfo("Hello", "INFO", () => actions++); break;
            case PopupPause: Popups.ShowPopup<PopupPause>(null); break;
            case PopupQuitGame: Popups.ShowPopup<PopupQuitGame>(null); break;
            default: Popups.ShowPopup<PopupVideo>(null); break;
        }
        Host.RunFrames(1 + EntranceFrames);

        Host.PressBack();
        // One frame takes in the key press and starts the exit, and 24 more carry it to its end.
        Host.RunFrames(1 + ExitFrames);

        Assert.False(IsOpen(popup));
        Assert.False(Popups.HasActivePopup());
        Assert.Equal(popup is PopupInfo ? 1 : 0, actions);  // as its OK button would
    }

    [Fact]
    public void The_back_key_closes_the_topmost_popup_first_and_asks_to_quit_only_when_none_can_be_closed()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Popups.ShowPopup<PopupQuitGame>(null);
        Popups.ShowLoading();  // a marker over both: not a popup to close
        Host.RunFrames(EntranceFrames);

        Host.PressBack();
        Host.RunFrames(1 + ExitFrames);
        Assert.False(IsOpen(Quit));
        Assert.True(IsOpen(Info));

        Host.PressBack();
        Host.RunFrames(1 + ExitFrames);
        Assert.False(IsOpen(Info));

        // The loading screen cannot be closed: the quit popup opens over it.
        Popups.HideLoading();
        // The indicator is hidden first, leaving the loading popup as the only one open when the
        // key is pressed.
        Popups.ShowPopup<PopupLoading>(null);
        Host.PressBack();
        Host.RunFrame();
        Assert.True(IsOpen(Quit));
        Assert.True(IsOpen(Loading));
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
        // Hiding twice in a row must be harmless, as callers need not know whether the indicator
        // is on.
        Popups.HideLoading();
        Assert.False(IsOpen(indicator));
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void Popups_are_found_by_their_exact_kind_and_a_kind_without_a_slot_does_nothing()
    {
        int closings = 0;
        ProbePopup stray = ProbePopup.AddTo(Info.Owner.Parent!);

        // This callback must neither run nor be kept: the count of 1 at the end comes from the
        // loading popup alone.
        Popups.ShowPopup<ProbePopup>(() => closings++);
        Popups.ClosePopup<ProbePopup>();
        Assert.False(IsOpen(stray));
        Assert.False(Popups.HasActivePopup());  // a popup outside the slots is not asked either

        Popups.ShowPopup<PopupLoading>(() => closings++);
        Assert.True(IsOpen(Loading));
        Assert.False(IsOpen(Info));
        Popups.ClosePopup<PopupLoading>();
        Assert.Equal(1, closings);
    }

    [Fact]
    public void An_empty_slot_leaves_its_calls_without_effect()
    {
        // Keep the popup in a local before emptying the slot, since Info reads the slot and would
        // give null afterwards.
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
        // Each popup kind has its own static instance, set when the popup is first shown; the
        // controller's is set without any popup being opened.
        Assert.Null(Popup<PopupInfo>.Inst);  // not opened yet
        Popups.ShowInfo("Hello", "INFO", null);
        Assert.Same(Info, Popup<PopupInfo>.Inst);

        // A second controller in the same scene must not take over the registration from the
        // first.
        Host.Scene.CreateObject("SecondController").AddComponent<PopupsController>();
        Host.RunFrame();
        Assert.Same(Popups, PopupsController.Inst);

        Host.Quit();
        Assert.Null(PopupsController.Inst);
        Assert.Null(Popup<PopupInfo>.Inst);

        // A fresh host after the quit shows that a new controller can register again. It is then
        // destroyed without quitting its scene, the second way in which the instance must be
        // freed.
        var next = new HeadlessHost();
        try
        {
            PopupsController nextController = PopupsSceneBuilder.BuildPopups(next.Scene);
            next.RunFrame();
            Assert.Same(nextController, PopupsController.Inst);
            nextController.Owner.Destroy();
            Assert.Null(PopupsController.Inst);
        }
        finally
        {
            // Quit even when an assertion fails, because statics left set would reach the tests
            // that run next.
            next.Quit();
        }
    }
}
