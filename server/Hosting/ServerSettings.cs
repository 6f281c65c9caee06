/*
 * Turns configuration text into one immutable, typed record that the rest of the server takes its
 * options from. From reads each key through Text, Number or List, which share one rule: a blank
 * value counts as not set. An unset option becomes a default, an empty list, or null where null
 * itself switches a feature off. The first value that breaks a rule throws, so CreateAsync stops
 * before it touches the data folder, certificate or database.
 */
namespace DinoPairs.Server.Hosting;

/// <summary>Every setting of the server, read once at start from the configuration and checked there.</summary>
public sealed record ServerSettings(
    string Urls,
    string DataDir,
    string? CertificatePath,
    string? CertificatePassword,
    string? PostgresConnectionString,
    string SqlitePath,
    string? TokenKey,
    int TokenLifetimeDays,
    string? FacebookAppId,
    string? FacebookAppSecret,
    Uri GraphBaseAddress,
    int ReadsPerMinute,
    int WritesPerMinute,
    int SignInsPerMinute,
    int TopCount,
    int TopListCacheMilliseconds,
    int MaxBodyBytes,
    string? RedisConfiguration,
    string RedisKeyPrefix,
    IReadOnlyList<System.Net.IPAddress> KnownProxies,
    IReadOnlyList<System.Net.IPNetwork> KnownNetworks,
    int HistoryCleanupMinutes)
{
    public bool UsesPostgres => PostgresConnectionString is not null;
    public bool UsesRedis => RedisConfiguration is not null;
    /// <summary>
    /// One entry in either list is enough. While both are empty, CreateAsync leaves the
    /// forwarded-headers middleware out altogether.
    /// </summary>
    public bool HonoursForwardedHeaders => KnownProxies.Count > 0 || KnownNetworks.Count > 0;
    /// <summary>
    /// Needs both halves: an id without a secret, or the reverse, counts as not configured and does
    /// not throw.
    /// </summary>
    public bool FacebookConfigured => FacebookAppId is not null && FacebookAppSecret is not null;

    public static ServerSettings From(IConfiguration configuration)
    {
        // GetFullPath resolves a relative folder against the process's working directory. The
        // result is kept in a local because the default SQLite path below is built from it.
        string dataDir = Text(configuration, "DataDir") is { } dir ? Path.GetFullPath(dir) : DataFolder.Default();
        // A trailing slash keeps a version path ("/v21.0") when the check's route is appended.
        var graph = new Uri((Text(configuration, "Facebook:GraphBaseAddress") ?? "https://graph.facebook.com").TrimEnd('/') + "/", UriKind.Absolute);
        // The application secret travels in the token check's query: never over plain HTTP to another machine.
        if (graph.Scheme != Uri.UriSchemeHttps && !graph.IsLoopback)
            throw new InvalidOperationException("Facebook:GraphBaseAddress must be an https address (plain http only on loopback)");
        // A relative Database:SqlitePath also resolves against the working directory, not against
        // DataDir: started in /srv with DataDir "data", an unset path gives
        // /srv/data/leaderboard.db, but "my.db" gives /srv/my.db.
        return new ServerSettings(
            Urls: Text(configuration, "Urls") ?? "https://127.0.0.1:5443",
            DataDir: dataDir,
            CertificatePath: Text(configuration, "Certificate:Path"),
            CertificatePassword: Text(configuration, "Certificate:Password"),
            PostgresConnectionString: Text(configuration, "Database:Postgres"),
            SqlitePath: Text(configuration, "Database:SqlitePath") is { } file ? Path.GetFullPath(file) : Path.Combine(dataDir, "leaderboard.db"),
            TokenKey: Text(configuration, "Tokens:Key"),
            TokenLifetimeDays: Number(configuration, "Tokens:LifetimeDays", 365, 1, 3650),
            FacebookAppId: Text(configuration, "Facebook:AppId"),
            FacebookAppSecret: Text(configuration, "Facebook:AppSecret"),
            GraphBaseAddress: graph,
            ReadsPerMinute: Number(configuration, "RateLimits:ReadsPerMinute", 600, 0, int.MaxValue),
            WritesPerMinute: Number(configuration, "RateLimits:WritesPerMinute", 60, 0, int.MaxValue),
            SignInsPerMinute: Number(configuration, "RateLimits:SignInsPerMinute", 10, 0, int.MaxValue),
            TopCount: Number(configuration, "Leaderboard:TopCount", 50, 1, 1000),
            TopListCacheMilliseconds: Number(configuration, "Leaderboard:TopListCacheMilliseconds", 1000, 0, 600_000),
            MaxBodyBytes: Number(configuration, "Leaderboard:MaxBodyBytes", 4096, 256, 1 << 20),
            RedisConfiguration: Text(configuration, "Redis:Configuration"),
            RedisKeyPrefix: Text(configuration, "Redis:KeyPrefix") ?? "dinopairs:",
            KnownProxies: List(configuration, "ForwardedHeaders:KnownProxies", (string text, out System.Net.IPAddress value) => System.Net.IPAddress.TryParse(text, out value!)),
            KnownNetworks: List(configuration, "ForwardedHeaders:KnownNetworks", (string text, out System.Net.IPNetwork value) => System.Net.IPNetwork.TryParse(text, out value)),
            HistoryCleanupMinutes: Number(configuration, "Leaderboard:HistoryCleanupMinutes", 10, 0, 1440));
    }

    /// <summary>
    /// Missing, empty and whitespace-only values all become null, so a later source can blank out
    /// an earlier one and bring the default back. Other values lose their outer spaces, passwords
    /// included.
    /// </summary>
    static string? Text(IConfiguration configuration, string key) =>
        string.IsNullOrWhiteSpace(configuration[key]) ? null : configuration[key]!.Trim();

    /// <summary>
    /// Declared here because Func cannot express the out parameter of the TryParse pattern.
    /// </summary>
    delegate bool Parser<T>(string text, out T value);

    // A list setting: entries separated by ';' or ','.
    static IReadOnlyList<T> List<T>(IConfiguration configuration, string key, Parser<T> parse)
    {
        var values = new List<T>();
        foreach (string entry in (Text(configuration, key) ?? "").Split([';', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // One bad entry rejects the whole setting rather than being skipped.
            if (!parse(entry, out T value)) throw new InvalidOperationException($"setting {key}: '{entry}' is not an IP address or network");
            values.Add(value);
        }
        return values;
    }

    /// <summary>
    /// Both bounds are inclusive; the fallback is returned without a range check.
    /// </summary>
    static int Number(IConfiguration configuration, string key, int fallback, int min, int max)
    {
        string? text = Text(configuration, key);
        if (text is null) return fallback;
        // The invariant culture makes parsing independent of the machine's locale. Text such as
        // "1,000" or "1.5", and numbers too large for an int, fail TryParse and end in the same
        // exception as an out-of-range value.
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value)
            || value < min || value > max)
            throw new InvalidOperationException($"setting {key} must be a whole number from {min} to {max}, not '{text}'");
        return value;
    }
}
