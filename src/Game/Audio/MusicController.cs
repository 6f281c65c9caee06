using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Scenes;
using DinoPairs.Storage;

namespace DinoPairs.Audio;

/// <summary>
/// The background music: the clip of the audio source on its own object (looping is that
/// source's setting). It starts with the scene when the stored music switch is on; the settings
/// popup starts and stops it.
/// <para>
/// <see cref="Inst"/> is taken in the set-up when no music controller is registered; a second one
/// registers nothing. The place is freed when the registered controller's scene quits or its
/// object is destroyed, so each new scene registers its own.
/// </para>
/// </summary>
public sealed class MusicController : Component
{
    static readonly Registration<MusicController> registration = new();

    public static MusicController? Inst => registration.Current;

    /// <summary>Starts the music from the beginning of its clip.</summary>
    public void Play() => Owner.GetComponent<AudioSource>()?.Play();

    public void Stop() => Owner.GetComponent<AudioSource>()?.Stop();

    protected override void OnSetUp() => registration.TryRegister(this);

    protected override void OnStart()
    {
        if (Configuration.Music != 0) Play();
    }

    protected override void OnQuit() => registration.Release(this);
}
