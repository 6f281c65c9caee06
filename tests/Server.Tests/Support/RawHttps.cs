using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace DinoPairs.Server.Tests.Support;

/// <summary>Sends bytes no HTTP client would send (broken chunks, say) to the loopback server and reads the status code.</summary>
public static class RawHttps
{
    public static async Task<int> SendAsync(Uri server, string head, byte[] body)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        await using var tls = new SslStream(tcp.GetStream(), false, (_, _, _, _) => true); // the test's own server
        await tls.AuthenticateAsClientAsync(server.Host);
        await tls.WriteAsync(Encoding.ASCII.GetBytes(head.Replace("\n", "\r\n") + "\r\n"));
        await tls.WriteAsync(body);
        await tls.FlushAsync();
        using var reader = new StreamReader(tls, Encoding.ASCII);
        string? status = await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
        // "HTTP/1.1 400 Bad Request"
        return int.Parse(status!.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
