/*
 * Checks when the music voice starts, stops and starts again, by reading the calls that the host's
 * audio records. Each test settles the stored switch before it builds the controller and runs a
 * frame, because the start with the scene depends on that value.
 */
using DinoPairs.Audio;
using DinoPairs.Engine.Audio;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Audio;

public sealed class MusicControllerTests : SceneTest
{
    readonly AudioClip music = new("music", new short[44100], 44100);

    IEnumerable<AudioCall> MusicStarts => Host.Audio.Calls.Where(call => call.Kind == AudioCallKind.PlayVoice);

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_music_starts_with_the_scene_unless_it_is_switched_off(int? stored, bool plays)
    {
        // A null row leaves the setting untouched, so it covers the default, which has to count as
        // on.
        if (stored is int value) Configuration.Music = value;
        MusicController controller = PopupsSceneBuilder.BuildMusic(Host.Scene, music);

        Host.RunFrames(2);

        Assert.Equal(plays ? 1 : 0, MusicStarts.Count());
        // The voice is copied from the recorded call, so any voice is accepted while the other
        // values are fixed.
        if (plays) Assert.Equal(new AudioCall(AudioCallKind.PlayVoice, music, MusicStarts.Single().Voice, true, 1f, 0), MusicStarts.Single());
        Assert.Same(controller, MusicController.Inst);
    }

    [Fact]
    public void Stop_silences_the_music_and_play_starts_it_again_from_the_beginning()
    {
        // With the switch off the scene starts no voice, so the recorded list holds only what the
        // explicit calls cause. It also shows that Play works while the switch is 0.
        Configuration.Music = 0;
        MusicController controller = PopupsSceneBuilder.BuildMusic(Host.Scene, music);
        var source = controller.Owner.GetComponent<AudioSource>()!;
        Host.RunFrame();

        controller.Play();
        Host.RunFrames(30);
        Assert.True(source.IsPlaying);
        controller.Stop();
        Assert.False(source.IsPlaying);
        controller.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal([AudioCallKind.PlayVoice, AudioCallKind.StopVoice, AudioCallKind.PlayVoice],
            Host.Audio.Calls.Select(call => call.Kind));
    }
}
