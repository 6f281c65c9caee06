using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>How the stand-in leaderboard server behaves at the moment.</summary>
public enum ServerMode
{
    /// <summary>Answers every request as the real server would.</summary>
    Answers,

    /// <summary>Answers 503 to everything.</summary>
    Refuses,

    /// <summary>Holds every request until its mode changes or the client gives up.</summary>
    Hangs,

    /// <summary>The connection fails at once.</summary>
    Gone,
}

/// <summary>
/// The leaderboard server inside the test process, behind the game's own HTTP client: the routes
/// the game calls (top list, add, update, local sign-in), tokens it hands out and can revoke, and
/// a <see cref="ServerMode"/>. Requests arrive on the thread pool but are only ever answered by
/// <see cref="Answer"/> on the frame loop's thread, between frames, each after a latency in frames
/// drawn when it was first seen: so the game sees every reply at a frame that the seed decides.
/// </summary>
public sealed class LeaderboardStandIn : HttpMessageHandler
{
    public const string GoneMessage = "The leaderboard stand-in is gone";
    public const string RefusedStatus = "HTTP/1.1 503 Service Unavailable";

    readonly ConcurrentQueue<Held> arrived = new();
    readonly List<Held> held = [];
    readonly Dictionary<string, (string Name, string Token)> players = [];
    readonly HashSet<string> revokedTokens = [];
    readonly Dictionary<string, int> refusedTokens = [];
    readonly Random latency;
    int nextPlayer = 1000;
    int signInsArrived;
    int tokensIssued;

    public LeaderboardStandIn(int seed) => latency = new Random(seed);

    public ServerMode Mode { get; set; } = ServerMode.Answers;

    /// <summary>Requests given up by the client after this many frames without an answer (its timeout, counted in game time).</summary>
    public int GiveUpFrames { get; set; } = int.MaxValue;

    /// <summary>Sign-in requests that reached the server so far.</summary>
    public int SignInsArrived => Volatile.Read(ref signInsArrived);

    /// <summary>Requests of the leaderboard client that arrived and have no answer yet (sign-ins not counted).</summary>
    public int ClientRequestsHeld => held.Count(h => !h.IsSignIn) + arrived.Count(h => !h.IsSignIn);

    /// <summary>Answers that were not a success, for the log lines they explain.</summary>
    public int FailedAnswers { get; private set; }

    /// <summary>What went wrong on the server's side of the game's conversation (a refused token sent again, say), or null.</summary>
    public string? Fault { get; private set; }

    /// <summary>Whether the server refused <paramref name="token"/> with 401 in a reply answered before <paramref name="frame"/>.</summary>
    public bool RefusedBefore(string? token, int frame) => token != null && refusedTokens.TryGetValue(token, out int at) && at < frame;

    /// <summary>The tokens handed out so far expire: every call that carries one is refused with 401.</summary>
    public void RevokeTokens()
    {
        foreach ((string _, (string _, string token)) in players) revokedTokens.Add(token);
    }

    /// <summary>Nothing arrived that is not answered yet.</summary>
    public bool Idle => held.Count == 0 && arrived.IsEmpty;

    /// <summary>Between frames: takes in what arrived and answers every request that is due.</summary>
    /// <returns>How many sign-in requests got their answer (or failure).</returns>
    public int Answer(int frame)
    {
        int signIns = 0;
        while (arrived.TryDequeue(out Held? request))
        {
            request.ArrivedFrame = frame;
            request.DueFrame = frame + latency.Next(0, 40);
            request.GiveUpFrame = GiveUpFrames == int.MaxValue ? int.MaxValue : frame + GiveUpFrames;
            held.Add(request);
        }
        for (int i = 0; i < held.Count; i++)
        {
            Held request = held[i];
            if (request.Reply.Task.IsCompleted) { held.RemoveAt(i--); continue; }
            if (frame >= request.GiveUpFrame)
            {
                FailedAnswers++;
                request.Reply.TrySetCanceled();
            }
            else if (frame >= request.DueFrame && Mode != ServerMode.Hangs)
            {
                if (Mode == ServerMode.Gone)
                {
                    FailedAnswers++;
                    request.Reply.TrySetException(new HttpRequestException(GoneMessage));
                }
                else request.Reply.TrySetResult(Respond(request, frame));
            }
            else continue;
            if (request.IsSignIn) signIns++;
            held.RemoveAt(i--);
        }
        return signIns;
    }

    /// <summary>The scene that sent them is gone: whatever is still held fails as a dropped connection.</summary>
    public void DropAll()
    {
        while (arrived.TryDequeue(out Held? request)) held.Add(request);
        foreach (Held request in held) request.Reply.TrySetException(new HttpRequestException(GoneMessage));
        held.Clear();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var waiting = new Held(request.Method, request.RequestUri!.AbsolutePath, body, request.Headers.Authorization?.Parameter);
        if (waiting.IsSignIn) Interlocked.Increment(ref signInsArrived);
        arrived.Enqueue(waiting);
        return await waiting.Reply.Task.ConfigureAwait(false);
    }

    HttpResponseMessage Respond(Held request, int frame)
    {
        if (Mode == ServerMode.Refuses) return Failure(HttpStatusCode.ServiceUnavailable, "try again later");
        JsonNode? json = null;
        try
        {
            json = request.Body.Length > 0 ? JsonNode.Parse(request.Body) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return Failure(HttpStatusCode.BadRequest, "the body is not JSON");
        }
        return (request.Method.Method, request.Path) switch
        {
            ("POST", "/api/auth/local") => SignIn(json?["name"]?.GetValue<string>()),
            ("GET", "/api/top") => Json(TopList()),
            ("POST", "/api/top/add") or ("POST", "/api/top") => Submit(json, request, frame),
            _ => Failure(HttpStatusCode.NotFound, "no such route"),
        };
    }

    /// <summary>A player who signed in before the game started: a new id and token.</summary>
    public (string Id, string Name, string Token) SignUp(string name)
    {
        string id = (nextPlayer++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string token = $"token-{id}-{++tokensIssued}";
        players[id] = (name, token);
        return (id, name, token);
    }

    HttpResponseMessage SignIn(string? name)
    {
        name = (name ?? "").Trim();
        if (name.Length == 0 || name.Length > 32) return Failure(HttpStatusCode.BadRequest, "name: the name is empty or too long");
        (string id, _, string token) = SignUp(name);
        return Json(new JsonObject { ["player_id"] = id, ["player_name"] = name, ["token"] = token, ["expires_at"] = 0 });
    }

    HttpResponseMessage Submit(JsonNode? json, Held request, int frame)
    {
        string? token = request.BearerToken ?? json?["token"]?.GetValue<string?>();
        string? id = json?["player_id"]?.GetValue<string?>();
        if (token != null && revokedTokens.Contains(token))
        {
            // One sent before the game could have seen the first refusal is no fault.
            if (RefusedBefore(token, request.ArrivedFrame)) Fault ??= $"the game sent the token {token} again after the server had refused it with 401";
            refusedTokens.TryAdd(token, frame);
            return Failure(HttpStatusCode.Unauthorized, "the access token is not valid");
        }
        if (id == null || token == null || !players.TryGetValue(id, out var player) || player.Token != token)
            return Failure(HttpStatusCode.Unauthorized, "the access token is not valid");
        return Json(new JsonObject());
    }

    HttpResponseMessage Failure(HttpStatusCode status, string detail)
    {
        FailedAnswers++;
        return Json(new JsonObject { ["title"] = status.ToString(), ["detail"] = detail }, status);
    }

    JsonObject TopList()
    {
        var items = new JsonArray();
        int rank = 1;
        foreach ((string _, (string name, string _)) in players)
            items.Add(new JsonObject { ["rank"] = rank++, ["name"] = name, ["photo"] = "", ["money"] = 0, ["score"] = 0, ["winningRate"] = 0 });
        return new JsonObject { ["items"] = items };
    }

    static HttpResponseMessage Json(JsonNode body, HttpStatusCode status = HttpStatusCode.OK) => new(status)
    {
        Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
    };

    sealed class Held(HttpMethod method, string path, string body, string? bearerToken)
    {
        public HttpMethod Method { get; } = method;
        public string Path { get; } = path;
        public string Body { get; } = body;
        public string? BearerToken { get; } = bearerToken;
        public bool IsSignIn => Path == "/api/auth/local";
        public int ArrivedFrame { get; set; }
        public int DueFrame { get; set; }
        public int GiveUpFrame { get; set; }
        public TaskCompletionSource<HttpResponseMessage> Reply { get; } = new();
    }
}
