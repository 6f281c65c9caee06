using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>A second view of the sound and music switches, over the same keys as <see cref="Configuration"/>.</summary>
public class Settings
{
    const string music = "Music";
    const string sound = "Sound";

    const int On = 1;

    static PreferenceStore Store => PreferenceStore.Current;

    public static int Music
    {
        get => Store.GetInt(music, On);
        set => Store.SetInt(music, value);
    }

    public static int Sound
    {
        get => Store.GetInt(sound, On);
        set => Store.SetInt(sound, value);
    }
}
