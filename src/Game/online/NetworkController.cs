using DinoPairs.Engine.Scenes;

namespace DinoPairs.Online;

/// <summary>The leaderboard client. (Being filled in by the leaderboard work.)</summary>
public sealed class NetworkController : Component
{
    public const int CURRENT_GAME_ID = 5;

    public static NetworkController? Inst { get; private set; }

    public void UpdatePlayer(TopPlayerDTOReq dto) { }
}
