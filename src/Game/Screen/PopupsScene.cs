using DinoPairs.Audio;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Online.SignIn;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>The controllers <see cref="PopupsSceneBuilder"/> made; each registers itself at the scene's first frame.</summary>
/// <param name="AdCard">The stand-in advertisement; null when the builder was given providers of its own.</param>
/// <param name="SignInDialog">The offline sign-in's dialog; null when another sign-in service is used.</param>
public sealed record PopupsScene(PopupsController Popups, SoundController Sound, MusicController Music, Ads Ads, AdCard? AdCard,
    NetworkController Network, FBSDK Facebook, SignInDialog? SignInDialog);
