using DinoPairs.Engine.Time;
using System.Globalization;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>The player profile: level, scores, hint and shuffle counters, Facebook id, name and money.</summary>
public abstract class DPlayer
{
    const string _Level = "1";
    const string _BestScore = "2";
    const string _Score = "3";
    const string _SearchCount = "4";
    const string _ShuffleCount = "5";
    const string totalCount = "totalCount";
    const string winCount = "winCount";
    const string dailyCount = "dailyCount";
    const string fbId = "FbId";
    const string lastPlayed = "LastPlayed";
    const string name = "Name";
    const string money = "Money";
    const string avatar = "Avatar";
    const string accessToken = "AccessToken";

    const int StartingCount = 3;
    const string DefaultName = "Vô Danh";
    const float StartingMoney = 100000f;

    static PreferenceStore Store => PreferenceStore.Current;

    static ILocalClock? clock;

    /// <summary>The local clock the profile's dates come from: the running game's scene's (its
    /// controller sets it at set-up and clears it when the scene quits), else the shared one.</summary>
    static ILocalClock Clock => clock ?? LocalTime.Clock;

    /// <summary>Dates the profile from <paramref name="sceneClock"/> from now on; null goes back to the shared clock.</summary>
    internal static void UseClock(ILocalClock? sceneClock) => clock = sceneClock;

    /// <summary>The current level, 1 on a fresh profile.</summary>
    public static int Level
    {
        get => AtLeast(_Level, Store.GetInt(_Level, 1), 1);
        set => Store.SetInt(_Level, value);
    }

    public static int BestScore
    {
        get => Store.GetInt(_BestScore);
        set => Store.SetInt(_BestScore, value);
    }

    /// <summary>Points of the current run: the sum over the levels cleared since the last reset.</summary>
    public static int Score
    {
        get => Store.GetInt(_Score);
        set => Store.SetInt(_Score, value);
    }

    /// <summary>Hints left.</summary>
    public static int SearchCount
    {
        get => AtLeast(_SearchCount, Store.GetInt(_SearchCount, StartingCount), 0);
        set => Store.SetInt(_SearchCount, value);
    }

    /// <summary>Shuffles left.</summary>
    public static int ShuffleCount
    {
        get => AtLeast(_ShuffleCount, Store.GetInt(_ShuffleCount, StartingCount), 0);
        set => Store.SetInt(_ShuffleCount, value);
    }

    /// <summary>Games won per game played; 0 before any game.</summary>
    public static float WinningRate
    {
        get
        {
            int total = TotalCount;
            return total == 0 ? 0f : (float)WinCount / total;
        }
    }

    public static int TotalCount
    {
        get => Store.GetInt(totalCount);
        set => Store.SetInt(totalCount, value);
    }

    public static int WinCount
    {
        get => Store.GetInt(winCount);
        set => Store.SetInt(winCount, value);
    }

    public static int DailyCount
    {
        get => Store.GetInt(dailyCount);
        set => Store.SetInt(dailyCount, value);
    }

    /// <summary>The player's Facebook user id as decimal text; null when none is stored (setting null removes it).</summary>
    public static string? FbId
    {
        get => Store.GetText(fbId);
        set => Store.SetText(fbId, value);
    }

    /// <summary>Date of last play; a fresh profile (or an unreadable stored text) gets today at 00:00, stored.</summary>
    public static DateTime LastPlayed
    {
        get
        {
            if (!Store.HasKey(lastPlayed)) return StoreToday();
            string text = Store.GetText(lastPlayed, "");
            if (StoredDateTime.TryParse(text, out DateTime value)) return value;
            Log.Warning($"Preference \"{lastPlayed}\" holds \"{text}\", which is not a date and time; storing today instead");
            return StoreToday();
        }
        set => Store.SetText(lastPlayed, StoredDateTime.Format(value));
    }

    public static string Name
    {
        get
        {
            if (!Store.HasKey(name)) Store.SetText(name, DefaultName);
            return Store.GetText(name, DefaultName);
        }
        set => Store.SetText(name, value);
    }

    /// <summary>The player's money; never stored below 0 nor as a value that is not a number.</summary>
    public static float Money
    {
        get
        {
            if (!Store.HasKey(money)) Store.SetFloat(money, StartingMoney);
            float stored = Store.GetFloat(money);
            if (float.IsFinite(stored) && stored >= 0f) return stored;
            return Repaired(money, stored, 0f);
        }
        set => Store.SetFloat(money, float.IsFinite(value) ? Math.Max(value, 0f) : 0f);
    }

    /// <summary>
    /// The signed-in player's access token, which the leaderboard server checks before it takes a
    /// score in the player's name; null when nobody signed in (setting null removes it). A secret:
    /// never written to the log.
    /// </summary>
    public static string? AccessToken
    {
        get => Store.GetText(accessToken);
        set => Store.SetText(accessToken, value);
    }

    public static int Avatar
    {
        get => Store.GetInt(avatar);
        set => Store.SetInt(avatar, value);
    }

    /// <summary>A stored value below <paramref name="least"/> was never written by the game (a hand edit or
    /// damage): the nearest valid value replaces it, so the game never works with it.</summary>
    static int AtLeast(string key, int stored, int least) => stored >= least ? stored : Repaired(key, stored, least);

    static int Repaired(string key, int stored, int valid)
    {
        WarnRepaired(key, stored.ToString(CultureInfo.InvariantCulture), valid.ToString(CultureInfo.InvariantCulture));
        Store.SetInt(key, valid);
        return valid;
    }

    static float Repaired(string key, float stored, float valid)
    {
        WarnRepaired(key, stored.ToString(CultureInfo.InvariantCulture), valid.ToString(CultureInfo.InvariantCulture));
        Store.SetFloat(key, valid);
        return valid;
    }

    static void WarnRepaired(string key, string stored, string valid) =>
        Log.Warning($"Preference \"{key}\" holds {stored}, which the game never stores; reading and storing {valid} instead");

    static DateTime StoreToday()
    {
        DateTime today = Clock.Now.Date;
        LastPlayed = today;
        return today;
    }
}
