namespace DinoPairs.Storage;

/// <summary>A second view of the sound and music switches: <see cref="Configuration"/>'s, the same keys.</summary>
public class Settings
{
    public static int Music
    {
        get => Configuration.Music;
        set => Configuration.Music = value;
    }

    public static int Sound
    {
        get => Configuration.Sound;
        set => Configuration.Sound = value;
    }
}
