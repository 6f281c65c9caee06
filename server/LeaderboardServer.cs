using DinoPairs.Server.Api;
using DinoPairs.Server.Auth;
using DinoPairs.Server.Data;
using DinoPairs.Server.Hosting;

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
    public static async Task<WebApplication> CreateAsync(string[] args, IReadOnlyDictionary<string, string?>? overrides = null, TimeProvider? clock = null)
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

        var app = builder.Build();
        app.UseExceptionHandler();
        app.UseStatusCodePages();
        app.UseRateLimiter();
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
        services.AddSingleton(new TopListCache(time, TimeSpan.FromMilliseconds(settings.TopListCacheMilliseconds)));
        services.AddSingleton(TokenKey.Load(settings));
        services.AddSingleton<LocalTokens>();
        services.AddSingleton<FacebookHttp>();
        services.AddSingleton<FacebookTokenCheck>();
        services.AddSingleton<PlayerAuthenticator>();
        services.AddSingleton<Submissions>();
        services.AddProblemDetails();
        RateLimits.Add(services, settings);
    }
}
