using DinoPairs.Engine.Storage;
using DinoPairs.Game.Tests.Storage;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The player hears once, in the information popup, that progress could not be saved.</summary>
[Collection(PreferencesCollection.Name)]
public sealed class SaveProblemNoticeTests : PopupSceneTest
{
    readonly string folder = Path.Combine(TestDataFolder.Path, "notice-" + Guid.NewGuid().ToString("N"));
    readonly PreferenceStore store;

    public SaveProblemNoticeTests()
    {
        // A folder where the preferences file should be can be set aside; a file that stays in the
        // way of the data folder cannot: every save then fails.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "a file where the data folder should be");
        store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
        // The scene test puts its own store back when it ends.
        PreferenceStore.Current = store;
        SaveProblemNotice.AddTo(Host.Scene);
        Host.RunFrame();
    }

    string Message => SaveProblemNotice.MessageFor(store);

    [Fact]
    public void Nothing_is_said_while_saves_succeed()
    {
        Host.RunFrames(5);

        Assert.False(IsOpen(Info));
    }

    [Fact]
    public void A_failed_save_is_told_once_with_the_data_folder()
    {
        DPlayer.Level = 2;
        Host.RunFrames(EntranceFrames);

        Assert.True(IsOpen(Info));
        Assert.Equal(("INFO", Message), (Info.TitleTxt!.Text, Info.ContentTxt!.Text));
        Assert.Contains(folder, Message);

        Tap(Part(Info, "Content/ButtonClose"));
        Host.RunFrames(ExitFrames);
        DPlayer.Level = 3;
        Host.RunFrames(10);
        Assert.False(IsOpen(Info));
    }

    [Fact]
    public void An_open_message_is_never_replaced_and_a_message_that_replaced_ours_is_followed_by_it_again()
    {
        int continued = 0;
        Popups.ShowInfo("Click OK to continue the saved game.", "INFO", () => continued++);
        DPlayer.Level = 2;
        Host.RunFrames(EntranceFrames);
        Assert.Equal("Click OK to continue the saved game.", Info.ContentTxt!.Text);

        Tap(Part(Info, "Content/ButtonClose"));
        Host.RunFrames(ExitFrames + 2);
        Assert.Equal(1, continued);
        Assert.Equal(Message, Info.ContentTxt.Text);

        // Another message takes the popup's place before the player closed ours: ours comes back after it.
        Popups.ShowInfo("Hello", "INFO", null);
        Host.RunFrames(EntranceFrames);
        Tap(Part(Info, "Content/ButtonClose"));
        Host.RunFrames(ExitFrames + 2);
        Assert.True(IsOpen(Info));
        Assert.Equal(Message, Info.ContentTxt.Text);
        Assert.Equal(1, continued);
    }
}
