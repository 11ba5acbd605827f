using Kestrane.Assets;
using Kestrane.Desktop;
using QuorvelLib;

namespace Kestrane.Bench;

/// <summary>What a battle's frame costs in the real window. Each figure is the worst of all the maps.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var display = new VirtualDisplay();
        Warmup.Begin();
        using var window = new WindowHost("Kestrane");
        GameAssets.Register();
        var maps = new MapList().maps.Select(map => new MapFrames(window, map).Measure()).ToList();
        var heaviest = maps.OrderBy(map => map.Ratio).Last();

        return
        [
            new("empty_frame_ms", heaviest.EmptyMs.Median),
            new("battle_frame_ms", heaviest.PlaybackMs.Median),
            new("frame_ratio", heaviest.Ratio, AtMost: 12),
            new("update_ms", maps.Max(map => map.UpdateMs.Mean), AtMost: 1.5),
            new("draw_calls", maps.Max(map => map.Draws.Max), AtMost: 300),
            new("frame_alloc_bytes", maps.Max(map => map.IdleBytes.Mean), AtMost: 1024),
            new("battle_load_ms", maps.Max(map => map.LoadMs.Max), AtMost: 1500),
        ];
    }
}
