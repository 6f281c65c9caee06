using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>The sound and music switches, and reserved values kept in the stored layout.</summary>
public abstract class Configuration
{
    const string rated = "rated";
    const string gameStage = "GameStage";
    const string bet = "Bet";
    const string music = "Music";
    const string sound = "Sound";
    const string vibrate = "Vibrate";

    const int DefaultGameStage = -1;
    const int DefaultBet = 10000;
    const int On = 1;

    static PreferenceStore Store => PreferenceStore.Current;

    public static int Rated
    {
        get => Store.GetInt(rated);
        set => Store.SetInt(rated, value);
    }

    /// <summary>Reserved; not the stage of the running game.</summary>
    public static int GameStage
    {
        get
        {
            if (!Store.HasKey(gameStage)) Store.SetInt(gameStage, DefaultGameStage);
            return Store.GetInt(gameStage);
        }
        set => Store.SetInt(gameStage, value);
    }

    public static int Bet
    {
        get
        {
            if (!Store.HasKey(bet)) Store.SetInt(bet, DefaultBet);
            return Store.GetInt(bet);
        }
        set => Store.SetInt(bet, value);
    }

    /// <summary>Background music: non-zero is on. Shares its key with <see cref="Settings.Music"/>.</summary>
    public static int Music
    {
        get => Store.GetInt(music, On);
        set => Store.SetInt(music, value);
    }

    /// <summary>Sound effects: non-zero is on. Shares its key with <see cref="Settings.Sound"/>.</summary>
    public static int Sound
    {
        get => Store.GetInt(sound, On);
        set => Store.SetInt(sound, value);
    }

    public static int Vibrate
    {
        get => Store.GetInt(vibrate, On);
        set => Store.SetInt(vibrate, value);
    }
}
