using DinoPairs.Server.Api;
using DinoPairs.Server.Auth;
using DinoPairs.Server.Data;
using DinoPairs.Server.Hosting;
using DinoPairs.Server.Redis;
using Microsoft.AspNetCore.HttpOverrides;

namespace DinoPairs.Server;

/// <summary>
/// Builds the leaderboard server: settings (appsettings.json, then DINOPAIRS_SERVER_ environment
/// variables, then the command line), HTTPS, the database with its schema brought up to date, and the routes.
/// </summary>
public static class LeaderboardServer
{
    public const string EnvironmentPrefix = "DINOPAIRS_SERVER_";

    /// <param name="overrides">Settings that win over every other source (tests use them).</param>
    /// <param name="clock">The clock for rank periods and token expiry; the system clock when null.</param>
    /// <param name="configure">Last changes to the builder (tests add a log of their own).</param>
    public static async Task<WebApplication> CreateAsync(string[] args, IReadOnlyDictionary<string, string?>? overrides = null, TimeProvider? clock = null,
        Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddEnvironmentVariables(EnvironmentPrefix);
        builder.Configuration.AddCommandLine(args);
        if (overrides is not null) builder.Configuration.AddInMemoryCollection(overrides);

        var settings = ServerSettings.From(builder.Configuration);
        var time = clock ?? TimeProvider.System;
        DataFolder.Ensure(settings.DataDir);
        var certificate = ServerCertificate.Load(settings, time);

        builder.WebHost.UseUrls(settings.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate.Certificate);
        });
        AddServices(builder.Services, settings, time, certificate);
        configure?.Invoke(builder);

        var app = builder.Build();
        if (settings.HonoursForwardedHeaders) app.UseForwardedHeaders(ForwardedFrom(settings));
        app.UseExceptionHandler();
        app.UseStatusCodePages();
        LeaderboardEndpoints.Map(app);
        AuthEndpoints.Map(app);

        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(LeaderboardServer));
        var database = app.Services.GetRequiredService<Database>();
        try
        {
            await app.Services.GetRequiredService<SchemaMigrator>().MigrateAsync(CancellationToken.None);
        }
        catch
        {
            await app.DisposeAsync(); // releases the database before the failure reaches the caller
            throw;
        }
        log.LogInformation("leaderboard in the {Database}, data folder {DataDir}", database.Description, settings.DataDir);
        app.Services.GetService<RedisLink>(); // connects now, and says so in the log
        log.LogInformation("HTTPS certificate {Subject} ({Kind}), SHA-256 thumbprint {Thumbprint}",
            certificate.Certificate.Subject, certificate.IsDevelopment ? "development, made by this server" : "from the settings", certificate.Sha256Thumbprint);
        if (!settings.FacebookConfigured) log.LogInformation("Facebook sign-in is not configured: only local tokens are accepted");
        return app;
    }

    static void AddServices(IServiceCollection services, ServerSettings settings, TimeProvider time, ServerCertificate certificate)
    {
        services.AddSingleton(settings);
        services.AddSingleton(time);
        services.AddSingleton(certificate);
        // Made by the container so that it is disposed with it (pools closed, file released).
        services.AddSingleton<Database>(_ => settings.PostgresConnectionString is { } postgres
            ? new PostgresDatabase(postgres)
            : new SqliteDatabase(settings.SqlitePath));
        services.AddSingleton<SchemaMigrator>();
        services.AddSingleton<LeaderboardStore>();
        services.AddHostedService<HistoryCleanup>();
        if (settings.UsesRedis)
        {
            services.AddSingleton(provider => RedisLink.Connect(settings, provider.GetRequiredService<ILogger<RedisLink>>()));
            services.AddSingleton<RedisRanks>();
            services.AddSingleton<RedisTopLists>();
        }
        services.AddSingleton(provider => new TopListCache(time, TimeSpan.FromMilliseconds(settings.TopListCacheMilliseconds),
            provider.GetService<RedisTopLists>()));
        services.AddSingleton(provider => new PlayerStandings(provider.GetRequiredService<LeaderboardStore>(), provider.GetService<RedisRanks>()));
        services.AddSingleton(provider => new RateLimits(settings, provider.GetService<RedisLink>()));
        services.AddSingleton(TokenKey.Load(settings));
        services.AddSingleton<LocalTokens>();
        services.AddSingleton<FacebookHttp>();
        services.AddSingleton<FacebookTokenCheck>();
        services.AddSingleton<PlayerAuthenticator>();
        services.AddSingleton(provider => new Submissions(provider.GetRequiredService<LeaderboardStore>(), provider.GetRequiredService<PlayerAuthenticator>(),
            provider.GetRequiredService<TopListCache>(), settings, provider.GetService<RedisRanks>()));
        services.AddProblemDetails();
    }

    // Only a configured proxy may say whom it forwards for; anyone else's X-Forwarded-For is ignored.
    static ForwardedHeadersOptions ForwardedFrom(ServerSettings settings)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in settings.KnownProxies) options.KnownProxies.Add(proxy);
        foreach (var network in settings.KnownNetworks) options.KnownIPNetworks.Add(network);
        return options;
    }
}
