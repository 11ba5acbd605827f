namespace Kestrane;

/// <summary>The menu's home screen, and what waits to be shown on it.</summary>
public sealed class MainScreen : Component
{
    static MainScreen() => Host.AtShutdown(() => (bonusLootboxReady, drop) = (false, null));

    public static bool bonusLootboxReady { get; set; }

    /// <summary>The drop of a level-up, played the next time the screen is shown.</summary>
    public static List<BoxItem>? drop { get; set; }
}
