using System.Diagnostics;

namespace QuorvelLib.Resolution;

/// <summary>Logs how long a repeated piece of work took, this time and on average.</summary>
public sealed class SyncPerf(ILog log)
{
    readonly Stopwatch watch = new();
    int count;
    double overall;

    public void Start() => watch.Restart();

    public void Stop(string prefix)
    {
        watch.Stop();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        overall += elapsed;
        count++;
        log.Message("{0}{1} ms, avg {2}", prefix, elapsed, overall / count);
    }
}
