using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace DinoPairs.Online.SignIn;

/// <summary>
/// Where the browser comes back after the login dialog: a listener on 127.0.0.1 that waits for
/// the one request carrying this sign-in's state, answers the browser with a short page, and hands
/// over the code (or the dialog's error). Requests without the right state are refused and the
/// wait goes on.
/// </summary>
public sealed class LoopbackRedirect : IDisposable
{
    const string ClosePage = "<!doctype html><meta charset=\"utf-8\"><title>DinoPairs</title>" +
        "<body style=\"font-family:sans-serif;text-align:center;margin-top:4em\"><h2>DinoPairs</h2><p>{0}</p><p>You can close this window and go back to the game.</p>";

    readonly HttpListener listener = new();

    public LoopbackRedirect(int port)
    {
        Port = port == 0 ? FreePort() : port;
        RedirectUri = new Uri($"http://127.0.0.1:{Port}/");
        listener.Prefixes.Add(RedirectUri.AbsoluteUri);
        listener.Start();
    }

    public int Port { get; }

    public Uri RedirectUri { get; }

    /// <summary>The code of the first answer with <paramref name="pkce"/>'s state, or the reason there is none.</summary>
    public async Task<(string? Code, string? Error)> WaitAsync(Pkce pkce, CancellationToken cancellation)
    {
        using CancellationTokenRegistration stop = cancellation.Register(listener.Stop);
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return (null, "The sign-in in the browser was not finished in time");
            }
            var query = HttpUtility.ParseQueryString(context.Request.Url?.Query ?? "");
            if (context.Request.Url?.AbsolutePath != "/" || !pkce.IsState(query["state"]))
            {
                Answer(context, 400, "This is not the answer the game is waiting for.");
                continue;
            }
            if (query["code"] is { Length: > 0 } code)
            {
                Answer(context, 200, "You are signed in.");
                return (code, null);
            }
            Answer(context, 200, "The sign-in was cancelled.");
            return (null, query["error_description"] ?? query["error"] ?? "The login dialog gave no code");
        }
    }

    public void Dispose() => listener.Close();

    static void Answer(HttpListenerContext context, int status, string message)
    {
        try
        {
            byte[] page = Encoding.UTF8.GetBytes(string.Format(System.Globalization.CultureInfo.InvariantCulture, ClosePage, WebUtility.HtmlEncode(message)));
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/html; charset=utf-8";
            context.Response.OutputStream.Write(page);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The browser went away; the answer it missed changes nothing.
        }
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
