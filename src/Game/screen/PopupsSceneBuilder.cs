using DinoPairs.Art.Sound;
using DinoPairs.Audio;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>
/// Puts the popups, their controller and the sound and music controllers into a scene in one
/// call. Call it once the screen's own UI is built: the popups' canvas is then the last root, so
/// popups draw over the screen and take presses first, and the sound controller finds every
/// button when the scene starts.
/// </summary>
public static class PopupsSceneBuilder
{
    /// <param name="looks">The pictures of the pieces; plain colours when none are given.</param>
    public static PopupsScene Build(Scene scene, GameSoundSet sounds, UiLooks? looks = null) =>
        new(BuildPopups(scene, looks), BuildSound(scene, sounds), BuildMusic(scene, sounds.Music));

    /// <summary>A canvas of its own with every popup closed, and the controller with its slots filled.</summary>
    public static PopupsController BuildPopups(Scene scene, UiLooks? looks = null)
    {
        looks ??= UiLooks.Plain;
        SceneObject canvas = scene.CreateObject("PopupCanvas");
        canvas.AddComponent<Canvas>();
        var controller = scene.CreateObject("PopupsController").AddComponent<PopupsController>();
        controller.PopupLoading = PopupViews.BuildLoading(canvas, looks);
        controller.PopupInfo = PopupViews.BuildInfo(canvas, looks);
        controller.PopupQuitGame = PopupViews.BuildQuitGame(canvas, looks);
        // Last, so the small marker shows over an open popup.
        controller.LoadingIndicator = PopupViews.BuildLoadingIndicator(canvas, looks);
        return controller;
    }

    public static SoundController BuildSound(Scene scene, GameSoundSet sounds)
    {
        SceneObject holder = scene.CreateObject("SoundController");
        holder.AddComponent<AudioSource>();
        var controller = holder.AddComponent<SoundController>();
        controller.SfxChooseCell = sounds.SfxChooseCell;
        controller.SfxPairSuccessed = sounds.SfxPairSuccessed;
        controller.SfxPairFailed = sounds.SfxPairFailed;
        controller.SfxWin = sounds.SfxWin;
        controller.SfxLose = sounds.SfxLose;
        controller.SfxClick = sounds.SfxClick;
        return controller;
    }

    public static MusicController BuildMusic(Scene scene, AudioClip music)
    {
        SceneObject holder = scene.CreateObject("MusicController");
        var source = holder.AddComponent<AudioSource>();
        source.Clip = music;
        source.Loop = true;
        return holder.AddComponent<MusicController>();
    }
}
