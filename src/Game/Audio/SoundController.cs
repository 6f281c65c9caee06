using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Storage;

namespace DinoPairs.Audio;

/// <summary>
/// Plays the game's effects as overlapping one-shots on the audio source of its own object, each
/// only while the stored sound switch is on (read before every effect). Successful pairs walk
/// through a series of clips; a refused pair starts the series again. At scene start every button
/// that exists, hidden ones included, gets a click sound, except the backdrops named "Mask".
/// <para>
/// <see cref="Instance"/> is taken in the set-up when no sound controller is registered; a second
/// one registers nothing. The place is freed when the registered controller's scene quits or its
/// object is destroyed, so each new scene registers its own.
/// </para>
/// </summary>
public sealed class SoundController : Component
{
    // Backdrops close their popup silently.
    const string SilentButtonName = "Mask";

    public AudioClip? SfxChooseCell;
    public AudioClip[] SfxPairSuccessed = [];
    public AudioClip? SfxPairFailed;
    public AudioClip? SfxWin;
    public AudioClip? SfxLose;
    public AudioClip? SfxClick;
    AudioSource? audioSource;
    // The position in the success series of the next clip; it survives levels and new games.
    int Index;

    static readonly Registration<SoundController> registration = new();

    public static SoundController? Instance => registration.Current;

    public void PlaySfxChooseCell()
    {
        if (SoundOn) PlayOnce(SfxChooseCell);
    }

    public void PlaySfxPairSuccessed()
    {
        if (!SoundOn || SfxPairSuccessed.Length == 0) return;
        PlayOnce(SfxPairSuccessed[Index % SfxPairSuccessed.Length]);
        Index = (Index + 1) % SfxPairSuccessed.Length;
    }

    public void PlaySfxPairFailed()
    {
        if (!SoundOn) return;
        PlayOnce(SfxPairFailed);
        Index = 0;
    }

    public void PlaySfxWin()
    {
        if (SoundOn) PlayOnce(SfxWin);
    }

    public void PlaySfxLose()
    {
        if (SoundOn) PlayOnce(SfxLose);
    }

    public void PlaySfxClick()
    {
        if (SoundOn) PlayOnce(SfxClick);
    }

    protected override void OnSetUp() => registration.TryRegister(this);

    protected override void OnStart()
    {
        audioSource = Owner.GetComponent<AudioSource>();
        if (audioSource == null) Log.Warning($"Sound controller on \"{Owner.Path}\" has no audio source: effects stay silent");
        RegisterListeners();
    }

    protected override void OnQuit() => registration.Release(this);

    static bool SoundOn => Settings.Sound != 0;

    void PlayOnce(AudioClip? clip)
    {
        if (clip != null) audioSource?.PlayOneShot(clip);
    }

    /// <summary>Buttons made later get no click sound.</summary>
    void RegisterListeners()
    {
        foreach (Button button in Scene.FindComponents<Button>())
            // The name is read at each click: a button renamed later follows its new name.
            button.Clicked += () =>
            {
                if (button.Owner.Name != SilentButtonName) PlaySfxClick();
            };
    }
}
