using System.Text.Json.Nodes;
using DinoPairs.Diagnostics;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Online;

public sealed partial class NetworkController
{
    /// <summary>The board of the current UTC day, where daily board scores go and nothing else.</summary>
    public const int DAILY_RANK_TYPE = 3;

    /// <summary>
    /// Sends the player's points on today's board: the update record with the key "rank_type": 3,
    /// which makes it count on that board only. <paramref name="finished"/> gets null or the error text.
    /// </summary>
    public void SendDailyScore(TopPlayerDTOReq dto, Action<string?>? finished = null) =>
        Start(PostRequest("", DailyJson(dto), dto.token, error =>
        {
            if (error != null) Log.Error($"Leaderboard: sending the daily board's score failed: {error}");
            Guarded.Run(() => finished?.Invoke(error), "Leaderboard reply handler");
        }));

    static string DailyJson(TopPlayerDTOReq dto)
    {
        JsonObject record = JsonNode.Parse(JsonHelper.RecordToJson(dto))!.AsObject();
        record["rank_type"] = DAILY_RANK_TYPE;
        return record.ToJsonString();
    }
}
