namespace DinoPairs.Online;

/// <summary>The record the game submits to the leaderboard; the JSON keys are the field names, in this order.</summary>
public sealed class TopPlayerDTOReq
{
    public string? player_id;
    public string? player_name;
    public string? player_photo;
    public string? token;
    public int game_id;
    public double money;
    public int score;
    public double winning_rate;
}
