using DinoPairs.Engine.Audio;

namespace DinoPairs.Art.Sound;

/// <summary>Every clip the game plays. The success series is played one clip per pair made in a row.</summary>
public sealed record GameSoundSet(
    AudioClip SfxChooseCell,
    AudioClip[] SfxPairSuccessed,
    AudioClip SfxPairFailed,
    AudioClip SfxWin,
    AudioClip SfxLose,
    AudioClip SfxClick,
    AudioClip Music);
