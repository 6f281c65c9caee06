using System.Globalization;

namespace DinoPairs.Server.Bench;

/// <summary>
/// The cores of the multi-process runs (pinned with taskset where there is one and the machine has cores
/// enough): one for each of up to three servers from core 0, the next two left to PostgreSQL and Redis
/// (pin them there by hand: "taskset -a -cp 3,4 PID"), the rest shared by the load generators. Pinned, one
/// server cannot borrow the cores of the other two, so one and three servers are compared at equal cores
/// each. One core a server, because a load generator spends more CPU on a request than a server does
/// (its side of HTTPS): three servers of two cores each would need more generator cores than are left.
/// </summary>
public sealed record CoreLayout(string[] ServerCores, string DatabaseCores, string LoadGeneratorCores)
{
    public const int CoresPerServer = 1;
    public const int MaxServers = 3;
    const string TaskSet = "/usr/bin/taskset";

    /// <summary>The layout on this machine, or null when the processes run unpinned (too few cores, or no taskset).</summary>
    public static CoreLayout? OnThisMachine()
    {
        int cores = Environment.ProcessorCount;
        int serverCores = CoresPerServer * MaxServers, databaseCores = 2;
        if (!File.Exists(TaskSet) || cores < serverCores + databaseCores + 4) return null;
        string[] servers = [.. Enumerable.Range(0, MaxServers).Select(i => Range(i * CoresPerServer, CoresPerServer))];
        return new CoreLayout(servers, Range(serverCores, databaseCores), Range(serverCores + databaseCores, cores - serverCores - databaseCores));
    }

    /// <summary>A process start of <paramref name="program"/>, pinned to <paramref name="cores"/> when given.</summary>
    public static System.Diagnostics.ProcessStartInfo Start(string program, string? cores, IEnumerable<string> arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(cores is null ? program : TaskSet) { UseShellExecute = false };
        if (cores is not null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(cores);
            start.ArgumentList.Add(program);
        }
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    static string Range(int first, int count) =>
        count == 1 ? first.ToString(CultureInfo.InvariantCulture) : string.Create(CultureInfo.InvariantCulture, $"{first}-{first + count - 1}");
}
