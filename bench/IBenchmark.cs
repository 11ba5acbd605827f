namespace Kestrane.Bench;

/// <summary>One measurement that ./bench.sh runs by name.</summary>
public interface IBenchmark
{
    string Name { get; }

    IEnumerable<Figure> Run();
}
