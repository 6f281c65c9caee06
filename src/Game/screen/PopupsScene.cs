using DinoPairs.Audio;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>The controllers <see cref="PopupsSceneBuilder"/> made; each registers itself at the scene's first frame.</summary>
public sealed record PopupsScene(PopupsController Popups, SoundController Sound, MusicController Music);
