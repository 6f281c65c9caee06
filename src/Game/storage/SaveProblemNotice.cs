using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Storage;
using DinoPairs.Popups;

namespace DinoPairs.Storage;

/// <summary>
/// Tells the player, once a run, that progress could not be saved and where the data folder is.
/// The store only reports the failure; this waits until no popup is open (so a message with its
/// own closing action is never replaced) and then opens the information popup.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    bool told;

    /// <summary>The message for a store whose saves fail.</summary>
    public static string MessageFor(PreferenceStore store) =>
        $"Your progress could not be saved. Check that the data folder has free space and can be written: {Path.GetDirectoryName(store.FilePath)}";

    public static void AddTo(Scene scene) => scene.CreateObject(nameof(SaveProblemNotice)).AddComponent<SaveProblemNotice>();

    protected override void OnFrame()
    {
        if (told) return;
        PreferenceStore store = PreferenceStore.Current;
        if (!store.SavesFailing) return;
        PopupsController? popups = PopupsController.Inst;
        if (popups == null || popups.HasActivePopup()) return;
        told = true;
        string message = MessageFor(store);
        popups.ShowInfo(message, "INFO", null);
        Log.Warning($"Told the player: {message}");
    }
}
