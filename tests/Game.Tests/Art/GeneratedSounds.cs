/*
 * Holds one lazily made sound set for the tests, with lists of its clips and a peak measure.
 */
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Art;

/// <summary>The game's sounds, synthesised once for all tests that listen to them.</summary>
static class GeneratedSounds
{
    private static readonly Lazy<GameSoundSet> set = new(GameSounds.Create);

    public static GameSoundSet Set => set.Value;

    public static IEnumerable<AudioClip> Effects =>
        [Set.SfxChooseCell, .. Set.SfxPairSuccessed, Set.SfxPairFailed, Set.SfxWin, Set.SfxLose, Set.SfxClick];

    public static IEnumerable<AudioClip> All => [.. Effects, Set.Music];

    /// <summary>
    /// Widened to int first, because Math.Abs throws for the lowest short. Full scale, 32767, gives
    /// 0 dB.
    /// </summary>
    public static double PeakDbfs(AudioClip clip) =>
        Decibels.FromGain(clip.Samples.Max(sample => Math.Abs((int)sample)) / 32767.0);
}
