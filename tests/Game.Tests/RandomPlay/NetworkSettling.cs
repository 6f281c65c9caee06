using System.Diagnostics;
using System.Reflection;
using DinoPairs.Engine.Scenes;
using DinoPairs.Online;
using DinoPairs.Online.SignIn;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>
/// Makes the web replies land at frames the seed decides. The game starts its requests on the
/// thread pool, so between frames this waits, in real time, until every request the game has
/// started has reached the stand-in server; then the server answers what is due, on this thread,
/// and this waits again until the sign-in has posted its reply into the scene. The counts come
/// from the engine's own bookkeeping (routines of the leaderboard client, actions posted to the
/// scene), read by reflection: the tests have no other view of them.
/// </summary>
sealed class NetworkSettling(LeaderboardStandIn server)
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    static readonly PropertyInfo routinesProperty = typeof(Scene).GetProperty("Routines", Inside)!;
    static readonly FieldInfo slotsField = routinesProperty.PropertyType.GetField("slots", Inside)!;
    static readonly FieldInfo usedField = routinesProperty.PropertyType.GetField("used", Inside)!;
    static readonly Type slotType = slotsField.FieldType.GetElementType()!;
    static readonly FieldInfo slotOwner = slotType.GetField("Owner", Inside)!;
    static readonly FieldInfo slotIterator = slotType.GetField("Iterator", Inside)!;
    static readonly FieldInfo slotTask = slotType.GetField("AwaitedTask", Inside)!;
    static readonly FieldInfo postedField = typeof(Scene).GetField("posted", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static FieldInfo? countField;

    int signInsStarted;
    bool dialogWasWaiting;

    /// <summary>A new scene: its dialog has not sent anything yet.</summary>
    public void NewScene()
    {
        dialogWasWaiting = false;
        signInsStarted = server.SignInsArrived;
    }

    /// <summary>Between two frames: let what the game sent arrive, then answer what is due.</summary>
    public void Settle(Scene scene, NetworkController network, SignInDialog? dialog, int frame)
    {
        bool waiting = dialog?.IsWaiting == true;
        if (waiting && !dialogWasWaiting) signInsStarted++;
        dialogWasWaiting = waiting;

        if (!AnyRequestRunning(scene, network) && server.SignInsArrived == signInsStarted && server.Idle) return;
        WaitForArrivals(scene, network);
        int postedBefore = PostedCount(scene);
        int signInsAnswered = server.Answer(frame);
        // Answered ones complete on this thread, or soon after on the pool: either way before the next frame.
        WaitForArrivals(scene, network);
        if (signInsAnswered > 0) WaitFor(() => PostedCount(scene) >= postedBefore + signInsAnswered, () => "the sign-in's reply to be posted");
    }

    /// <summary>Every request the game awaits is either answered or held by the server.</summary>
    void WaitForArrivals(Scene scene, NetworkController network) =>
        WaitFor(() => server.SignInsArrived >= signInsStarted && server.ClientRequestsHeld >= UnansweredRequests(scene, network),
            () => $"requests to arrive ({UnansweredRequests(scene, network)} awaited, {server.ClientRequestsHeld} held, " +
                $"sign-ins {server.SignInsArrived} of {signInsStarted})");

    static bool AnyRequestRunning(Scene scene, NetworkController network) => CountRequests(scene, network, unansweredOnly: false) > 0;

    static int UnansweredRequests(Scene scene, NetworkController network) => CountRequests(scene, network, unansweredOnly: true);

    /// <summary>The leaderboard client's routines, each awaiting one request; with <paramref name="unansweredOnly"/>, those whose request has not ended.</summary>
    static int CountRequests(Scene scene, NetworkController network, bool unansweredOnly)
    {
        object runner = routinesProperty.GetValue(scene)!;
        var slots = (Array)slotsField.GetValue(runner)!;
        int used = (int)usedField.GetValue(runner)!, count = 0;
        for (int i = 0; i < used; i++)
        {
            object slot = slots.GetValue(i)!;
            if (slotIterator.GetValue(slot) == null || !ReferenceEquals(slotOwner.GetValue(slot), network)) continue;
            if (!unansweredOnly || slotTask.GetValue(slot) is Task { IsCompleted: false }) count++;
        }
        return count;
    }

    /// <summary>The scene is quitting: what it started arrives, then every open request fails as a dropped connection.</summary>
    public void Drain(Scene scene, NetworkController network)
    {
        WaitForArrivals(scene, network);
        server.DropAll();
    }

    static int PostedCount(Scene scene)
    {
        object posted = postedField.GetValue(scene)!;
        countField ??= posted.GetType().GetField("count", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (int)countField.GetValue(posted)!;
    }

    static void WaitFor(Func<bool> condition, Func<string> what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > patience) throw new TimeoutException($"Waited {patience.TotalSeconds} s for {what()}");
            Thread.Sleep(0);
        }
    }
}
