namespace Kestrane;

/// <summary>A battle scene's root, and the place where the way into the scene leaves what the battle needs.</summary>
public sealed class EntryPoint : Component
{
    static EntryPoint() => Host.AtShutdown(() => playersInitInfo = null);

    /// <summary>The characters of the coming or running battle.</summary>
    public static PlayerInitInfo[]? playersInitInfo { get; set; }

    public static string GetGameLogPath() => GameLog.DefaultPath;
}
