using System.Diagnostics;
using System.Globalization;

namespace DinoPairs.Server.Bench;

/// <summary>
/// A load generator of the multi-process runs, in a process of its own ("load WORKERS PLAYERS-FILE ADDRESS …"),
/// so that the clients' own work (HTTPS above all) is spread over several processes and cores and does not
/// become the limit. It reads rounds from its standard input, one a line ("top 10000", "current 2000",
/// "update 1000"), sends them to the servers in turn, and answers each with a line
/// "done LATENCIES-FILE STARTED FINISHED CPU-MILLISECONDS" (the file holds the latencies as 64-bit ticks).
/// </summary>
public static class LoadGenerator
{
    public static async Task RunAsync(string[] args)
    {
        int workers = int.Parse(args[0], CultureInfo.InvariantCulture);
        (string, string)[] players = [.. File.ReadAllLines(args[1]).Select(line => line.Split(' ')).Select(parts => (parts[0], parts[1]))];
        HttpClient[] clients = [.. args[2..].Select(address => MultiProcessBenchmarks.AnyCertificateClient(new Uri(address), workers))];
        var climbers = new BenchServer.Climbers(players, MultiProcessBenchmarks.Players / 500);
        string[] midBoard = BoardFill.MidBoard(MultiProcessBenchmarks.Players, 100);
        HttpClient Client(int index) => clients[index % clients.Length];

        while (await Console.In.ReadLineAsync() is { } line)
        {
            string[] parts = line.Split(' ');
            int requests = int.Parse(parts[1], CultureInfo.InvariantCulture);
            Func<int, Task> send = parts[0] switch
            {
                "top" => index => BenchServer.GetAsync(Client(index), BenchServer.TopPath),
                "current" => index => BenchServer.GetAsync(Client(index), BenchServer.CurrentPath(midBoard[index % midBoard.Length])),
                "update" => index => BenchServer.SendAsync(Client(index), climbers.Next()),
                _ => throw new ArgumentException($"unknown round '{parts[0]}'"),
            };
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var raw = await LoadRound.MeasureAsync(requests, workers, MultiProcessBenchmarks.RoundLimit, send);
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
            string file = Path.GetTempFileName();
            await File.WriteAllBytesAsync(file, System.Runtime.InteropServices.MemoryMarshal.AsBytes(raw.Latencies.AsSpan()).ToArray());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"done {file} {raw.StartedAt} {raw.FinishedAt} {cpu.TotalMilliseconds:0}"));
        }
    }

    /// <summary>Reads a "done …" answer: the round's latencies (the file is removed) and the generator's CPU time.</summary>
    public static (LoadRound.Raw Round, double CpuMilliseconds) ReadAnswer(string line)
    {
        string[] parts = line.Split(' ');
        if (parts is not ["done", var file, var started, var finished, var cpu]) throw new InvalidDataException($"a load generator answered '{line}'");
        long[] latencies = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, long>(File.ReadAllBytes(file)).ToArray();
        File.Delete(file);
        return (new LoadRound.Raw(latencies, long.Parse(started, CultureInfo.InvariantCulture), long.Parse(finished, CultureInfo.InvariantCulture)),
            double.Parse(cpu, CultureInfo.InvariantCulture));
    }
}
