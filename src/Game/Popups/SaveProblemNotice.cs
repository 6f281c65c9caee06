using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Popups;

/// <summary>
/// Tells the player, once a run, that progress could not be saved and where the data folder is.
/// The store only reports the failure; this waits until no popup is open (so a message with its
/// own closing action is never replaced), opens the information popup, and opens it again later
/// if another message took the popup's place before the player closed it.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    bool showing;
    bool told;
    string? message;

    /// <summary>The message for a store whose saves fail.</summary>
    public static string MessageFor(PreferenceStore store) =>
        $"Your progress could not be saved. Check that the data folder has free space and can be written: {Path.GetDirectoryName(store.FilePath)}";

    public static void AddTo(Scene scene) => scene.CreateObject(nameof(SaveProblemNotice)).AddComponent<SaveProblemNotice>();

    protected override void OnFrame()
    {
        if (told) return;
        PopupsController? popups = PopupsController.Inst;
        if (popups == null) return;
        if (showing)
        {
            WatchShownMessage(popups);
            return;
        }
        PreferenceStore store = PreferenceStore.Current;
        if (!store.SavesFailing || popups.HasActivePopup()) return;
        message = MessageFor(store);
        popups.ShowInfo(message, PopupInfo.Title, null);
        showing = true;
        Log.Warning($"Told the player: {message}");
    }

    void WatchShownMessage(PopupsController popups)
    {
        PopupInfo? info = popups.PopupInfo;
        bool stillOurs = info?.ContentTxt == null || ReferenceEquals(info.ContentTxt.Text, message);
        if (!stillOurs) showing = false;
        else if (info == null || !info.Owner.ActiveSelf) told = true;
    }
}
