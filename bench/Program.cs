/*
 * Runs the benchmarks named in the arguments, or all without any, in the order of the array. It
 * returns 0 if all targets are kept, 1 if some are missed and 2 for an unknown name, which is
 * found before anything runs.
 */
using Kestrane.Bench;

IBenchmark[] benchmarks =
    [new RulesBenchmark(), new FrameBenchmark(), new StartBenchmark(), new SoakBenchmark()];

var known = benchmarks.Select(benchmark => benchmark.Name).ToArray();
if (args.Except(known).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark '{unknown}'. Choose from: {string.Join(", ", known)}.");
    return 2;
}

var misses = new List<Figure>();
foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    foreach (var figure in benchmark.Run())
    {
        Console.WriteLine(figure);
        if (figure.MissedTarget is not null)
            misses.Add(figure);
    }
}

foreach (var miss in misses)
    Console.Error.WriteLine($"Missed: {miss.Name} is {miss.Value:0.###} and should be {miss.MissedTarget}.");

return misses.Count == 0 ? 0 : 1;
