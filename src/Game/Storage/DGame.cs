using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>The unfinished game, written at quit and offered again at the next start.</summary>
public class DGame
{
    const string _SavedGame = "_SavedGame";
    const string _PairNumber = "_PairNumber";
    const string _CurrentGameScore = "_CurrentGameScore";
    const string _LastGameScore = "_LastGameScore";
    const string _TotalTime = "_TotalTime";
    const string _Timer = "_Timer";
    const string _Matrix = "_Matrix";

    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>1 when an unfinished game is stored, 0 otherwise.</summary>
    public static int SavedGame
    {
        get => Store.GetInt(_SavedGame);
        set => Store.SetInt(_SavedGame, value);
    }

    /// <summary>Pairs still on the saved board.</summary>
    public static int PairNumber
    {
        get => Store.GetInt(_PairNumber);
        set => Store.SetInt(_PairNumber, value);
    }

    /// <summary>Points earned so far on the saved level.</summary>
    public static int CurrentGameScore
    {
        get => Store.GetInt(_CurrentGameScore);
        set => Store.SetInt(_CurrentGameScore, value);
    }

    /// <summary>The level's points before the last pair.</summary>
    public static int LastGameScore
    {
        get => Store.GetInt(_LastGameScore);
        set => Store.SetInt(_LastGameScore, value);
    }

    /// <summary>Seconds allowed for the saved level.</summary>
    public static float TotalTime
    {
        get => Store.GetFloat(_TotalTime);
        set => Store.SetFloat(_TotalTime, value);
    }

    /// <summary>Seconds left on the saved level's clock.</summary>
    public static float Timer
    {
        get => Store.GetFloat(_Timer);
        set => Store.SetFloat(_Timer, value);
    }

    /// <summary>The saved board grid flattened row by row, border ring included; empty when none is stored.</summary>
    public static int[] Matrix
    {
        get => IntArrayPrefs.GetIntArray(_Matrix);
        set => IntArrayPrefs.SetIntArray(_Matrix, value);
    }
}
