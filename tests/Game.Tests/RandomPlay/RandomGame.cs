using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Board;
using DinoPairs.Config;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Storage;
using DinoPairs.Engine.Time;
using DinoPairs.Online.SignIn;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>
/// One game of the random player: the whole game screen on the headless host over a data folder of
/// its own, a player profile drawn from the seed (any level, some signed in), the stand-in
/// leaderboard server behind the game's HTTP client, then step after step until the game time is
/// used up, with a new scene on the same data folder after every quit. Every frame and every step
/// is checked (<see cref="GameWatch"/>, <see cref="QuitCheck"/>); the first broken rule ends the game.
/// The same seed and steps play the same game: boards come from the seed, frames have a fixed
/// length and web replies land at frames the seed decides (<see cref="NetworkSettling"/>).
/// </summary>
public sealed partial class RandomGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const int FramesPerSecond = 60;

    /// <summary>Told after every step what the game looks like then (for the replay of a failure).</summary>
    public static Action<string>? StepTrace;

    static readonly Lazy<GameArt> art = new(GameArt.Create);
    static readonly Lazy<GameSoundSet> sounds = new(GameSounds.Create);
    static readonly Uri serverAddress = new("https://127.0.0.1:5443");

    readonly int seed;
    readonly string folder;
    readonly PreferenceStore previousStore;
    readonly LeaderboardStandIn server;
    readonly NetworkSettling settling;
    readonly HttpClient http;
    readonly GameSettings settings = new();
    readonly DateTime startedAt;

    HeadlessHost host = null!;
    GameScene game = null!;
    GameWatch watch = null!;
    int frame;
    int scenes;
    int levelsCleared, levelsLost, pairsMade;

    RandomGame(int seed)
    {
        this.seed = seed;
        folder = Path.Combine(TestDataFolder.Path, $"random-{seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        previousStore = PreferenceStore.Current;
        PreferenceStore.Current = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
        server = new LeaderboardStandIn(seed);
        settling = new NetworkSettling(server);
        http = new HttpClient(server, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        var profile = new Random(seed ^ 0x5EED);
        startedAt = profile.Next(4) == 0 ? new DateTime(2026, 6, 1, 21, 0, 0) : new DateTime(2026, 6, 1, 12, 0, 0);
        DrawProfile(profile);
    }

    /// <summary>Plays seed <paramref name="seed"/> for <paramref name="frames"/> frames of game time, or, with a
    /// <paramref name="script"/>, exactly its steps.</summary>
    public static PlayResult Play(int seed, int frames, IReadOnlyList<PlayStep>? script = null)
    {
        using var run = new RandomGame(seed);
        return run.Run(frames, script);
    }

    PlayResult Run(int frames, IReadOnlyList<PlayStep>? script)
    {
        var steps = new List<PlayStep>();
        var picker = new StepPicker(seed);
        try
        {
            StartScene(null);
            while (script != null ? steps.Count < script.Count : frame < frames)
            {
                PlayStep step = script != null ? script[steps.Count] : picker.Next();
                steps.Add(step);
                Do(step);
                StepTrace?.Invoke($"{step,-28} frame {frame}, scene {scenes}, stage {game.Game.GameStage}, level {DPlayer.Level}, " +
                    $"pairs {game.Game.PairNumber}, clock {game.Game.TimeLeft:0.0}, popup open {game.Popups.Popups.HasActivePopup()}");
                watch.AfterStep();
            }
            CountWatch();
            return Result(steps, null);
        }
        catch (InvariantViolation violation)
        {
            return Result(steps, violation);
        }
        catch (Exception e) when (e is not TimeoutException)
        {
            return Result(steps, new InvariantViolation("exception", e.ToString()));
        }
    }

    PlayResult Result(List<PlayStep> steps, InvariantViolation? violation) =>
        new(seed, steps, frame, scenes, levelsCleared, levelsLost, pairsMade, violation?.Rule, violation?.Message);

    /// <summary>A player who has played before: any level and score, some counters spent, a third signed in. Two thirds
    /// of them at the last levels, whose clock of a minute runs out often.</summary>
    void DrawProfile(Random profile)
    {
        DPlayer.Level = profile.Next(3) != 0 ? profile.Next(28, 37) : profile.Next(1, 28);
        DPlayer.Score = profile.Next(0, 500) * 10;
        DPlayer.BestScore = DPlayer.Score + profile.Next(0, 300) * 10;
        DPlayer.SearchCount = profile.Next(0, 4);
        DPlayer.ShuffleCount = profile.Next(0, 4);
        if (profile.Next(3) != 0) return;
        (string id, string name, string token) = server.SignUp("Returning player");
        DPlayer.FbId = id;
        DPlayer.Name = name;
        DPlayer.AccessToken = token;
    }

    void StartScene(SavedOffer? offer)
    {
        host = new HeadlessHost(FrameSeconds);
        var options = new GameSceneOptions
        {
            Random = new RandomSource(new Random(seed * 7919 + scenes)),
            LocalClock = new FixedLocalClock(startedAt),
            Settings = settings,
        };
        game = GameScene.Build(host.Scene, art.Value, sounds.Value, options);
        // The game's own client, to the stand-in server; the sign-in over the same client. The
        // server gives up on a request where the game's client would, counted in game time.
        TimeSpan timeout = game.Popups.Network.Http!.Timeout;
        server.GiveUpFrames = timeout == Timeout.InfiniteTimeSpan ? int.MaxValue : (int)(timeout.TotalSeconds * FramesPerSecond);
        game.Popups.Network.Http = http;
        game.Popups.Network.ServerAddress = serverAddress;
        game.Popups.Facebook.Login = new LocalSignIn(host.Scene, game.Popups.SignInDialog!, http, serverAddress);
        settling.NewScene();
        watch = new GameWatch(game, server, frame) { Expected = offer };
        scenes++;
        Frame();
    }

    /// <summary>One frame, its web replies settled first; a quit in it starts the next scene.</summary>
    void Frame()
    {
        settling.Settle(host.Scene, game.Popups.Network, game.Popups.SignInDialog, frame);
        host.RunFrame();
        frame++;
        if (host.Finished) Restart();
        else watch.AfterFrame();
    }

    /// <summary>The game quit (or its window is closed now): check what it stored, then start again on the same data folder.</summary>
    void Restart()
    {
        host.Quit();
        settling.Drain(host.Scene, game.Popups.Network);
        watch.AfterQuit();
        SavedOffer offer = QuitCheck.AfterQuit(game, watch.Lost);
        CountWatch();
        watch.Dispose();
        // As the next run of the game reads it: from the file.
        PreferenceStore.Current = new PreferenceStore(PreferenceStore.Current.FilePath);
        StartScene(offer);
    }

    void CountWatch()
    {
        levelsCleared += watch.LevelsCleared;
        levelsLost += watch.LevelsLost;
        pairsMade += watch.PairsMade;
    }

    public void Dispose()
    {
        if (host is { Finished: false }) host.Quit();
        watch?.Dispose();
        server.DropAll();
        http.Dispose();
        server.Dispose();
        PreferenceStore.Current = previousStore;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The test data folder goes at the end of the run anyway.
        }
    }
}

/// <summary>How one game went: its steps, and the first broken rule with what it said, if any.</summary>
public sealed record PlayResult(int Seed, IReadOnlyList<PlayStep> Steps, int Frames, int Scenes, int LevelsCleared, int LevelsLost,
    int PairsMade, string? Rule, string? Violation)
{
    public bool Failed => Rule != null;
}
