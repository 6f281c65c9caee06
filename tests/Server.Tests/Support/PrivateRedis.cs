using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace DinoPairs.Server.Tests.Support;

/// <summary>
/// A redis-server of one test's own on a free loopback port, without persistence, that the test may
/// flush, stop and start again on the same port (as an outage or a fail-over would leave it: empty).
/// </summary>
public sealed class PrivateRedis : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dinopairs-redis-").FullName;
    Process? process;

    public int Port { get; } = FreePort();
    public string Configuration => $"127.0.0.1:{Port}";

    /// <summary>The redis-server program, or null when it is not installed (the tests then say so).</summary>
    public static string? Program =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "redis-server")).FirstOrDefault(File.Exists);

    public const string SkipReason = "redis-server is not installed (.ci/run installs it): a test that stops and starts its own Redis cannot run";

    public void Start()
    {
        process = Process.Start(new ProcessStartInfo(Program ?? throw new InvalidOperationException(SkipReason),
            ["--bind", "127.0.0.1", "--port", Port.ToString(), "--save", "", "--appendonly", "no", "--dir", folder])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException) { Thread.Sleep(20); }
        }
        throw new InvalidOperationException("redis-server did not start");
    }

    public void Stop()
    {
        if (process is null) return;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        process = null;
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
