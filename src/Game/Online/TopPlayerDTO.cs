namespace DinoPairs.Online;

/// <summary>One leaderboard row as the server returns it; the JSON keys are the field names, in this order.</summary>
public sealed class TopPlayerDTO
{
    public int rank;
    public string name = "";
    public string photo = "";
    public double money;
    public int score;
    public double winningRate;
}
