/*
 * Starts a server on a temporary data folder, stops it, and looks at what stays on disk and how
 * the next start treats it. Each test has a folder of its own, because xUnit creates the class
 * anew for each test and calls Dispose after it. A restart means disposing the first server before
 * starting another with the same settings. Other tests give settings or a database that must make
 * the start fail, and one checks the answers to unknown routes.
 */
using System.Net;
using DinoPairs.Server.Data;
using DinoPairs.Server.Hosting;
using DinoPairs.Server.Testing;
using DinoPairs.Server.Tests.Support;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;

namespace DinoPairs.Server.Tests;

/// <summary>What a restart keeps (board, token key, certificate, schema version) and what a start refuses.</summary>
public sealed class ServerLifetimeTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("dinopairs-server-life-").FullName;
    /// <summary>
    /// Builds a new dictionary at each use, so a test that adds a setting must keep its copy in a
    /// local variable.
    /// </summary>
    Dictionary<string, string?> Settings => new() { ["DataDir"] = dataDir };

    [Fact]
    public async Task A_restart_keeps_the_board_the_token_key_and_the_certificate()
    {
        // Declared outside the block so that the token and the thumbprint outlive the first
        // server.
        TestPlayer ana;
        string thumbprint;
        // The block disposes the first server before the second opens the same folder.
        await using (var first = await LoopbackLeaderboard.StartAsync(Settings))
        {
            using var http = first.CreateClient();
            ana = await new LeaderboardApi(http).SignInAsync("Ana");
            await new LeaderboardApi(http).AddAndUpdateAsync(ana, 5, 321);
            thumbprint = first.Certificate.Sha256Thumbprint;
        }
        await using var second = await LoopbackLeaderboard.StartAsync(Settings);
        using var again = second.CreateClient();
        var api = new LeaderboardApi(again);

        Assert.Equal(thumbprint, second.Certificate.Sha256Thumbprint);
        await api.UpdateAsync(ana, 5, 400); // the token signed before the restart still holds
        // A single row shows that the old token still stands for the same player: the 400 replaced
        // the 321 and did not open a second entry.
        Assert.Equal(400, Assert.Single(await api.TopAsync(5, 2)).score);
        // Each migration must be recorded exactly once after two starts, so the second start must
        // not record them again. The query sorts by version, so Migrations.All has to be in
        // ascending order as well.
        Assert.Equal(Migrations.All.Select(m => m.Version), await SchemaVersions(second));
    }

    [Fact]
    public async Task Secrets_are_readable_by_the_owner_only()
    {
        if (OperatingSystem.IsWindows()) return; // permissions there come from the user's profile folder
        // Starting and stopping is enough: both files are made during the start and stay on disk
        // afterwards.
        await using (await LoopbackLeaderboard.StartAsync(Settings)) { }
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The comparison is exact, so any extra permission for the group, for others or for
        // execution fails.
        Assert.Equal(ownerOnly, File.GetUnixFileMode(Path.Combine(dataDir, "token-key")));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(Path.Combine(dataDir, "https-development.pfx")));
    }

    /// <summary>
    /// Checks the modes twice: on files the server has just created, and on a database file whose
    /// mode was widened between two runs.
    /// </summary>
    [Fact]
    public async Task The_database_files_are_owner_only_also_in_a_folder_that_already_exists()
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // SQLite removes the last two when the final connection closes, so they have to be checked
        // while the server is running.
        string[] files = ["leaderboard.db", "leaderboard.db-wal", "leaderboard.db-shm"];
        Assert.True(Directory.Exists(dataDir)); // made by the test, before the server
        await using (var server = await LoopbackLeaderboard.StartAsync(Settings))
        {
            using var http = server.CreateClient();
            await new LeaderboardApi(http).SignInAsync("Ana"); // the write-ahead log and its index exist while the server runs
            // The file name is part of the compared pair so that a failure tells which file has
            // the wrong mode.
            foreach (string file in files) Assert.Equal((file, ownerOnly), (file, File.GetUnixFileMode(Path.Combine(dataDir, file))));
        }
        // A file left readable by others (an older server, a copy) is narrowed at the next start.
        File.SetUnixFileMode(Path.Combine(dataDir, "leaderboard.db"), ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        await using (await LoopbackLeaderboard.StartAsync(Settings))
            Assert.Equal(ownerOnly, File.GetUnixFileMode(Path.Combine(dataDir, "leaderboard.db")));
    }

    [Fact]
    public async Task A_database_of_a_newer_schema_is_not_touched()
    {
        await using (var first = await LoopbackLeaderboard.StartAsync(Settings))
        {
            var database = first.App.Services.GetRequiredService<Database>();
            await using var connection = await database.OpenAsync(CancellationToken.None);
            // Version 99 only has to be higher than the versions this server knows. The row stays
            // in the database file after the server stops, so the next start finds it.
            await using var newer = Database.Command(connection, "INSERT INTO schema_version (version, applied_at) VALUES (99, 0)");
            await newer.ExecuteNonQueryAsync();
        }
        // The start itself must throw, and the message must name the cause, so that another
        // InvalidOperationException does not pass for this one.
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => LoopbackLeaderboard.StartAsync(Settings));
        Assert.Contains("newer", refused.Message);
    }

    /// <summary>
    /// A key from the settings takes the place of the key file. Its length is checked: 32 bytes are
    /// accepted, 16 stop the start.
    /// </summary>
    [Fact]
    public async Task A_configured_token_key_is_used_and_no_key_file_is_made()
    {
        var settings = Settings;
        settings["Tokens:Key"] = Convert.ToBase64String(new byte[32]);
        await using (await LoopbackLeaderboard.StartAsync(settings)) { }
        Assert.False(File.Exists(Path.Combine(dataDir, "token-key")));

        settings["Tokens:Key"] = Convert.ToBase64String(new byte[16]);
        await Assert.ThrowsAsync<InvalidOperationException>(() => LoopbackLeaderboard.StartAsync(settings));
    }

    /// <summary>
    /// Each row spoils one setting: an address without TLS, a count below the allowed range and a
    /// text that is not a number.
    /// </summary>
    [Theory]
    [InlineData("Facebook:GraphBaseAddress", "http://graph.example.org")] // the app secret would travel in the clear
    [InlineData("Leaderboard:TopCount", "0")]
    [InlineData("RateLimits:ReadsPerMinute", "many")]
    public void An_unsound_setting_stops_the_start(string key, string value)
    {
        // No server is started: reading the settings must already fail. Assert.Throws wants
        // exactly this exception type, so a bare FormatException for "many" would fail the test.
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?> { [key] = value, ["DataDir"] = dataDir }).Build();
        Assert.Throws<InvalidOperationException>(() => ServerSettings.From(configuration));
    }

    [Fact]
    public async Task Unknown_routes_and_methods_answer_with_a_problem()
    {
        await using var server = await LoopbackLeaderboard.StartAsync(Settings);
        using var http = server.CreateClient();
        using var missing = await http.GetAsync("/api/nothing");
        // The path exists for other methods, so the answer must be 405, while an unknown path
        // gives 404.
        using var wrongMethod = await http.DeleteAsync("/api/top?GameId=5&RankType=2");
        Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.MethodNotAllowed), (missing.StatusCode, wrongMethod.StatusCode));
        Assert.Equal("application/problem+json", missing.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// Reads the table through the running server's own database service, so it sees the same
    /// database as the server.
    /// </summary>
    static async Task<int[]> SchemaVersions(LoopbackLeaderboard server)
    {
        var database = server.App.Services.GetRequiredService<Database>();
        await using var connection = await database.OpenAsync(CancellationToken.None);
        await using var command = Database.Command(connection, "SELECT version FROM schema_version ORDER BY version");
        var versions = new List<int>();
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync()) versions.Add(reader.GetInt32(0));
        return [.. versions];
    }

    public void Dispose()
    {
        // A file that is still open can block the deletion. That must not fail a test that has
        // passed, so the folder is then left in the temporary directory.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
