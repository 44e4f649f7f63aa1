using Chimerush.Benchmarks;

// Each benchmark takes the arguments after its name, prints its figures as "name value unit" and returns the exit code.
var benchmarks = new Dictionary<string, Func<string[], int>>
{
    ["keys"] = KeysBenchmark.Run,
    ["onsets"] = OnsetsBenchmark.Run,
    ["fmeasure"] = OnsetScore.Run,
    ["song-list"] = SongListBenchmark.Run,
    ["frames"] = FramesBenchmark.Run,
    ["latency"] = LatencyBenchmark.Run,
    ["startup"] = StartupBenchmark.Run,
    ["songs-in-a-row"] = SongsInARow.Run,
};

if (args.Length > 0 && benchmarks.TryGetValue(args[0], out var benchmark))
    return benchmark(args[1..]);

Console.Error.WriteLine($"Name a benchmark: {string.Join(", ", benchmarks.Keys)}");
return 2;
