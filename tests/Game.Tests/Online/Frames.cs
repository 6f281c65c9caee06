using System.Diagnostics;
using DinoPairs.Engine.Hosting;

namespace DinoPairs.Game.Tests.Online;

/// <summary>Web replies take real time: frames are run with short sleeps between them.</summary>
public static class Frames
{
    public static bool RunUntil(HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds || host.Finished) return false;
            host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Runs frames for a while of real time, for what must not happen.</summary>
    public static void RunFor(HeadlessHost host, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !host.Finished)
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
    }
}
