namespace Kestrane;

/// <summary>
/// How long the client waits for what the server owes it before it takes the connection for lost. A slow server and a
/// slow network must fit well inside, and so must the other players: their start cells and plans have a 40-second
/// timer, and their loading and playback take as long as their phones need.
/// </summary>
public static class ServerPatience
{
    /// <summary>An answer that only the server itself has to work out: the versions, the login, entering the menu.</summary>
    public const float Answer = 30;

    /// <summary>A whole game-data download.</summary>
    public const float Download = 120;

    /// <summary>Everybody has loaded the map.</summary>
    public const float Loading = 120;

    /// <summary>Everybody has chosen a start cell or a plan.</summary>
    public const float Planning = 90;

    /// <summary>Everybody has watched the turn.</summary>
    public const float Playback = 120;

    /// <summary>The reward, which follows the last turn at once.</summary>
    public const float Reward = 60;
}
