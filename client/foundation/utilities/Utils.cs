using QuorvelLib.StatsModule;

namespace Kestrane;

/// <summary>Screen places and texts that both the HUD and the menu need.</summary>
public static class Utils
{
    /// <summary>Overhead pieces shrink with depth, though far less than the figures do.</summary>
    static readonly KeyCurve scaleByDepth = KeyCurve.Linear((2, 1.2f), (15, 1));

    /// <summary>A point behind the camera is mirrored, so that it still lies on the side to turn to.</summary>
    public static Vector2 ScreenPos(Vector3 worldPos) => CalclulateScreenPosAndScale(worldPos, out _);

    public static Vector2 CalclulateScreenPosAndScale(Vector3 worldPos, out float scale)
    {
        var point = Camera.Main?.WorldToScreen(worldPos) ?? Vector3.Zero;
        scale = scaleByDepth.Evaluate(point.Z);
        return new Vector2(point.X, point.Y) * (point.Z < 0 ? -1 : 1);
    }

    /// <summary>Rounds up, so that nobody alive shows 0.</summary>
    public static string GetHPText(int hp, int maxHp) =>
        $"{(Math.Max(hp, 0) + HpStat.tenthsPerPoint - 1) / HpStat.tenthsPerPoint}/{maxHp / HpStat.tenthsPerPoint}";

    public static string LeftToText(float leftSec)
    {
        var left = TimeSpan.FromMilliseconds(Math.Round(leftSec * 1000.0));
        return left.Days < 1
            ? $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}"
            : $"{left.Days}d:{left.Hours:D2}:{left.Minutes:D2}";
    }

    public static void LogBytes(byte[] bytes) => Log.Info(string.Join(',', bytes));

    public static string IntListToString(IEnumerable<int> values) => string.Join(", ", values);

    public static string IntSetToString(IReadOnlySet<int> values) => IntListToString(values);
}
