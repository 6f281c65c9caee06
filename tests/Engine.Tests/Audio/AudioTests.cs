/*
 * Runs audio sources on a headless host that records audio calls and moves time on by frames, so
 * clip lengths can be checked as frame counts. The tests compare the recorded calls with what is
 * still playing.
 */
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Hosting;

namespace DinoPairs.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case starts with its own host.
    /// </summary>
    readonly HeadlessHost host = new();

    // A tenth of a second: six frames of the headless host.
    static readonly AudioClip click = new("click", new short[4410], 44100);
    static readonly AudioClip music = new("music", new short[44100], 44100);

    AudioSource AddSource(string name) => host.Scene.CreateObject(name).AddComponent<AudioSource>();

    [Fact]
    public void One_shots_of_one_clip_overlap_and_are_all_recorded()
    {
        AudioSource source = AddSource("Sounds");
        source.Volume = 0.5f;
        source.PlayOneShot(click);
        host.RunFrames(2);
        source.PlayOneShot(click);

        Assert.Equal(2, host.Audio.Calls.Count(c => c.Kind == AudioCallKind.OneShot && c.Clip == click));
        Assert.Equal(2, host.Audio.OneShotsPlaying);
        Assert.All(host.Audio.Calls, c => Assert.Equal(0.5f, c.Volume));
        // Seven frames after the first shot and five after the second: the six-frame clip has
        // ended once and still sounds once.
        host.RunFrames(5);
        Assert.Equal(1, host.Audio.OneShotsPlaying);  // the first one has ended
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_source_plays_its_clip_on_its_own_voice_until_stopped_or_ended(bool loop, bool playingAfterTwoSeconds)
    {
        AudioSource source = AddSource("Music");
        source.Clip = music;
        source.Loop = loop;
        AudioSource other = AddSource("Other");
        other.Clip = click;

        source.Play();
        other.Play();
        Assert.True(source.IsPlaying);
        // 120 frames are two seconds, twice the length of the music clip, so only the looping
        // source is still playing.
        host.RunFrames(120);
        Assert.Equal(playingAfterTwoSeconds, source.IsPlaying);

        // Starts again so that Stop meets a playing source in both cases; a clip's natural end
        // records no StopVoice, hence the same three calls either way.
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        int voice = host.Audio.Calls.First(c => c.Clip == music).Voice;
        AudioCall[] voiceCalls = host.Audio.Calls.Where(c => c.Voice == voice).ToArray();
        Assert.Equal(new[] { AudioCallKind.PlayVoice, AudioCallKind.PlayVoice, AudioCallKind.StopVoice },
            voiceCalls.Select(c => c.Kind));
        Assert.Equal(loop, voiceCalls[0].Loop);
        Assert.NotEqual(voice, host.Audio.Calls.First(c => c.Clip == click).Voice);
    }

    [Fact]
    public void A_copied_source_gets_a_voice_of_its_own()
    {
        AudioSource source = AddSource("Music");
        source.Clip = music;
        source.Play();
        // Copied while the original is playing: if the two shared a voice, stopping the copy would
        // silence the original too.
        AudioSource copy = source.Owner.Copy().GetComponent<AudioSource>()!;
        copy.Play();
        copy.Stop();

        Assert.True(source.IsPlaying);
        Assert.False(copy.IsPlaying);
    }
}
