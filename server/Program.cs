using DinoPairs.Server;

// dotnet run --project server: HTTPS on 127.0.0.1:5443 with an embedded SQLite file unless settings say otherwise.
await using var app = await LeaderboardServer.CreateAsync(args);
await app.RunAsync();
