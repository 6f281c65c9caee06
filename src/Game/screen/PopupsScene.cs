using DinoPairs.Audio;
using DinoPairs.Online;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>The controllers <see cref="PopupsSceneBuilder"/> made; each registers itself at the scene's first frame.</summary>
/// <param name="AdCard">The stand-in advertisement; null when the builder was given providers of its own.</param>
public sealed record PopupsScene(PopupsController Popups, SoundController Sound, MusicController Music, Ads Ads, AdCard? AdCard);
