/*
 * Measures frame costs by playing the opening turns of a battle on each map, then touring the menu
 * and one whole battle, all in the same window. Both stages run frames of a fixed yardstick scene
 * among the game's, so that the ratios allow for how fast the machine is at that moment.
 */
using Kestrane.Assets;
using Kestrane.Desktop;
using QuorvelLib;

namespace Kestrane.Bench;

/// <summary>What a battle's frame costs in the real window. Each figure is the worst of all the maps.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    /// <summary>
    /// The tour needs exactly one battle room with this level; otherwise it counts as stuck and
    /// both hitch figures become NaN.
    /// </summary>
    const string TourMap = "Crossroads";

    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var display = new VirtualDisplay();
        Warmup.Begin();
        using var window = new WindowHost("Kestrane");
        GameAssets.Register();
        var yardstick = new Yardstick();
        // ToList plays each map once, here; left lazy, every Min and Max below would play the
        // battles again.
        var maps = new MapList().maps.Select(map => new MapFrames(window, yardstick, map).Measure()).ToList();
        // The yardstick, battle frame and frame ratio figures share this map, while the slowest
        // median may come from another.
        var heaviest = maps.OrderBy(map => map.Playback.Ratio).Last();
        var tour = new Tour(window, yardstick, TourMap, seed: 1).Play();

        return
        [
            new("yardstick_ms", heaviest.Playback.YardstickMs.Median),
            new("battle_frame_ms", heaviest.Playback.GameMs.Median),
            new("fastest_map_frame_ms", maps.Min(map => map.Playback.GameMs.Median)),
            new("slowest_map_frame_ms", maps.Max(map => map.Playback.GameMs.Median)),
            new("frame_ratio", heaviest.Playback.Ratio, AtMost: 1),
            new("pan_frame_ratio", maps.Max(map => map.Pan.Ratio), AtMost: 2),
            new("pan_worst_ratio", maps.Max(map => map.Pan.WorstRatio), AtMost: 4),
            new("update_ms", maps.Max(map => map.UpdateMs.Mean), AtMost: 1.5),
            new("audio_ms", maps.Max(map => map.AudioMs.Mean)),
            new("audio_worst_ms", Math.Max(maps.Max(map => map.AudioMs.Max), tour.WorstAudioMs), AtMost: 2),
            new("draw_calls", maps.Max(map => map.Draws.Max), AtMost: 300),
            new("frame_alloc_bytes", maps.Max(map => map.IdleBytes.Mean), AtMost: 1024),
            new("battle_load_ms", maps.Max(map => map.LoadMs.Max), AtMost: 1500),
            new("hitch_ms", tour.WorstMs, AtMost: 100),
            new("hitch_ratio", tour.WorstRatio, AtMost: 5),
        ];
    }
}
