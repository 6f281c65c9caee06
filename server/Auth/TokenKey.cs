using System.Security.Cryptography;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Auth;

/// <summary>
/// The key that signs local tokens: the Tokens:Key setting (base64, at least 32 bytes), or else one
/// generated at first start and kept in the data folder, readable by the owner only.
/// </summary>
public sealed class TokenKey
{
    public const int MinimumBytes = 32;
    const string FileName = "token-key";

    public byte[] Bytes { get; }

    TokenKey(byte[] bytes) => Bytes = bytes;

    public static TokenKey Load(ServerSettings settings)
    {
        if (settings.TokenKey is { } configured) return new TokenKey(Decode(configured, "the Tokens:Key setting"));
        string file = Path.Combine(settings.DataDir, FileName);
        if (File.Exists(file)) return new TokenKey(Decode(File.ReadAllText(file).Trim(), file));
        byte[] fresh = RandomNumberGenerator.GetBytes(MinimumBytes);
        DataFolder.WriteSecret(file, System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(fresh)));
        return new TokenKey(fresh);
    }

    static byte[] Decode(string text, string source)
    {
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text); }
        catch (FormatException) { throw new InvalidOperationException($"{source} is not base64"); }
        if (bytes.Length < MinimumBytes) throw new InvalidOperationException($"{source} holds fewer than {MinimumBytes} bytes");
        return bytes;
    }
}
