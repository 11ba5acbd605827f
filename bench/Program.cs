using Kestrane.Bench;

IBenchmark[] benchmarks = [new RulesBenchmark()];

var known = benchmarks.Select(benchmark => benchmark.Name).ToArray();
if (args.Except(known).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark '{unknown}'. Choose from: {string.Join(", ", known)}.");
    return 2;
}

foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    foreach (var (name, value) in benchmark.Run())
        Console.WriteLine($"{name}: {value:0.###}");
}

return 0;
