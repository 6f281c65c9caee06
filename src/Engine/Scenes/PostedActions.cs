/*
 * Two lists swap under a lock, so posting threads wait only for the swap, not for running actions.
 */
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Scenes;

/// <summary>Actions handed over from other threads, run by the frame loop's thread in the order posted.</summary>
internal sealed class PostedActions
{
    readonly object gate = new();
    List<Action> waiting = new();
    List<Action> running = new();
    int count;

    public void Add(Action action)
    {
        lock (gate)
        {
            waiting.Add(action);
            count = waiting.Count;
        }
    }

    public void RunAll()
    {
        // Skips the lock when idle; a post missed here runs on the next call.
        if (Volatile.Read(ref count) == 0) return;
        lock (gate)
        {
            (waiting, running) = (running, waiting);
            count = 0;
        }
        // Actions posted by these land in the other list, for the next call.
        foreach (Action action in running)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"posted action failed: {e}");
            }
        }
        // Otherwise the next swap would queue these again.
        running.Clear();
    }
}
