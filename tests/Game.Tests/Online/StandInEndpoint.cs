using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DinoPairs.Game.Tests.Online;

/// <summary>A tiny plain-HTTP server on loopback that answers every request with one status and body, and counts them;
/// with <c>replyWhen</c> it holds each answer until that task completes (never, for a server that hangs).</summary>
public sealed class StandInEndpoint : IDisposable
{
    readonly HttpListener listener = new();
    readonly int status;
    readonly string body;
    readonly Task replyWhen;
    int requests;

    public StandInEndpoint(int status, string body = "", Task? replyWhen = null)
    {
        this.status = status;
        this.body = body;
        this.replyWhen = replyWhen ?? Task.CompletedTask;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}");

    public int Requests => Volatile.Read(ref requests);

    /// <summary>A loopback port nothing listens on (a listener took it and let it go).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Interlocked.Increment(ref requests);
            _ = AnswerAsync(context);
        }
    }

    async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            await replyWhen;
            context.Response.StatusCode = status;
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            if (status != 204 && bytes.Length > 0) await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up or the server was closed meanwhile.
        }
    }

    public void Dispose() => listener.Close();
}
