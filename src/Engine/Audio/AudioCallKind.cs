/*
 * Tells apart the one-shot, voice and stop requests an AudioCall records.
 */
namespace DinoPairs.Engine.Audio;

public enum AudioCallKind
{
    OneShot,
    PlayVoice,
    StopVoice,
}
