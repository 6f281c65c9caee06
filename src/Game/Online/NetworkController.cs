using System.Collections;
using System.Globalization;
using DinoPairs.Config;
using DinoPairs.Diagnostics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game;
using DinoPairs.Online.Leaderboard;
using DinoPairs.Online.SignIn;
using DinoPairs.Storage;

namespace DinoPairs.Online;

/// <summary>
/// The game's client of the shared leaderboard: top players, one player, add and update. Every
/// request is a routine of this component that waits for the request on the frame's thread, so
/// its reply arrives there too; replies come in the order requests finish. No state is kept
/// between requests. A reply other than an error or status 200 counts as failed with its status
/// number as the error text; a status-200 reply that is not the expected JSON fails with
/// <see cref="NotJsonError"/>.
/// <para>
/// <see cref="Inst"/> is taken in the set-up when none is registered; the place is freed when the
/// registered controller's scene quits or its object is destroyed.
/// </para>
/// </summary>
public sealed partial class NetworkController : Component
{
    public const int CURRENT_GAME_ID = 5;
    public const string NotJsonError = "The leaderboard's reply is not the expected JSON";
    public const string NotSetUpError = "The leaderboard client has no connection set up";
    public const int MaxTopPlayers = 20;

    static readonly Registration<NetworkController> registration = new();

    public static NetworkController? Inst => registration.Current;

    /// <summary>The client every request goes through; set before the scene starts.</summary>
    public HttpClient? Http { get; set; }

    /// <summary>"https://host:port" of the leaderboard server.</summary>
    public Uri ServerAddress { get; set; } = new LeaderboardSettings().ServerAddress;

    string SERVER_API => ServerAddress.GetLeftPart(UriPartial.Authority) + LeaderboardSettings.ApiPath;

    /// <summary>At most the first 20 rows of the board of <paramref name="RankType"/>, as a <see cref="TopPlayerDTO"/> array.</summary>
    public void GetTopPlayers(int RankType, GameUI.ResponseDelegate @delegate) =>
        Start(GetRequest(Invariant($"?GameId={CURRENT_GAME_ID}&RankType={RankType}"), (error, body) =>
        {
            if (error != null)
            {
                Answer(@delegate, error, null);
                return;
            }
            TopPlayerDTO[]? rows = JsonHelper.FromJson<TopPlayerDTO>(body);
            if (rows == null) NotJson(@delegate);
            else Answer(@delegate, null, rows.Length > MaxTopPlayers ? rows[..MaxTopPlayers] : rows);
        }));

    /// <summary>One player's row on the board of <paramref name="RankType"/>, as a <see cref="TopPlayerDTO"/>.</summary>
    public void GetCurrentPlayer(long FbId, int RankType, GameUI.ResponseDelegate @delegate) =>
        Start(GetRequest(Invariant($"/current?GameId={CURRENT_GAME_ID}&RankType={RankType}&PlayerId={FbId}"), (error, body) =>
        {
            if (error != null)
            {
                Answer(@delegate, error, null);
                return;
            }
            TopPlayerDTO? row = JsonHelper.RecordFromJson<TopPlayerDTO>(body);
            if (row == null) NotJson(@delegate);
            else Answer(@delegate, null, row);
        }));

    /// <summary>Adds the player; once that succeeded, the same record is sent as an update.</summary>
    public void AddNewPlayer(TopPlayerDTOReq dto)
    {
        string json = JsonHelper.RecordToJson(dto);
        Start(PostRequest("/add", json, dto.token, error =>
        {
            if (error != null) Log.Error($"Leaderboard: adding the player failed: {error}");
            else UpdatePlayer(dto);
        }));
    }

    /// <summary>Sends the player's figures; a failure reaches only the log.</summary>
    public void UpdatePlayer(TopPlayerDTOReq dto) =>
        Start(PostRequest("", JsonHelper.RecordToJson(dto), dto.token, error =>
        {
            if (error != null) Log.Error($"Leaderboard: updating the player failed: {error}");
        }));

    protected override void OnSetUp() => registration.TryRegister(this);

    protected override void OnQuit() => registration.Release(this);

    void Start(IEnumerator request) => StartRoutine(request);

    IEnumerator GetRequest(string suffix, Action<string?, string?> replied)
    {
        if (Http == null)
        {
            // Answered later, as any reply is: never inside the caller's own call.
            yield return null;
            Log.Error(NotSetUpError);
            replied(NotSetUpError, null);
        }
        else
        {
            Task<WebReply> sending = WebReply.SendAsync(Http, HttpMethod.Get, SERVER_API + suffix);
            yield return sending;
            WebReply reply = sending.Result;
            if (reply.Error != null)
            {
                // A player not on a board yet is an answer the game expects, not a fault.
                if (reply.Status == 404) Log.Info(reply.Error);
                else Log.Error(reply.Error);
                replied(reply.Error, null);
            }
            else if (reply.Status == 200)
            {
                Log.Info("Get Success!");
                replied(null, reply.Body);
            }
            else replied(reply.Status.ToString(CultureInfo.InvariantCulture), null);
        }
    }

    /// <param name="token">The access token the body carries, if any: refused (401), it is forgotten.</param>
    IEnumerator PostRequest(string suffix, string json, string? token, Action<string?> finished)
    {
        if (Http == null)
        {
            yield return null;
            Log.Error(NotSetUpError);
            finished(NotSetUpError);
        }
        else
        {
            Task<WebReply> sending = WebReply.SendAsync(Http, HttpMethod.Post, SERVER_API + suffix, json, readBody: false);
            yield return sending;
            WebReply reply = sending.Result;
            if (reply.Status == 401 && token != null) ForgetRefusedToken(token);
            if (reply.Error != null)
            {
                Log.Error(reply.Error);
                finished(reply.Error);
            }
            else if (reply.Status == 200)
            {
                Log.Info("Post Success!");
                finished(null);
            }
            else finished(reply.Status.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The server no longer takes the stored token (expired or revoked): the player is signed out,
    /// token and id forgotten, so the leaderboard offers the sign-in again and no more updates go
    /// out in vain. A token stored since (a new sign-in) stays.
    /// </summary>
    static void ForgetRefusedToken(string token)
    {
        if (StoredAccessToken.Current != token) return;
        StoredAccessToken.Forget();
        DPlayer.FbId = null;
        Log.Warning("Leaderboard: the server refused the stored access token (401): signed out, sign in again from the leaderboard");
    }

    static void NotJson(GameUI.ResponseDelegate callback)
    {
        Log.Warning($"Leaderboard: {NotJsonError}");
        Answer(callback, NotJsonError, null);
    }

    /// <summary>A failing reply handler is the caller's fault: it goes to the log, not further.</summary>
    static void Answer(GameUI.ResponseDelegate? callback, string? error, object? data) =>
        Guarded.Run(() => callback?.Invoke(error, data), "Leaderboard reply handler");

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
