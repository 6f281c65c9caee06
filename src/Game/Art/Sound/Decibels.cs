namespace DinoPairs.Art.Sound;

/// <summary>Levels relative to full scale: 0 dBFS is the loudest a 16-bit sample can be.</summary>
public static class Decibels
{
    public static double ToGain(double dbfs) => Math.Pow(10, dbfs / 20);

    public static double FromGain(double gain) => 20 * Math.Log10(gain);
}
