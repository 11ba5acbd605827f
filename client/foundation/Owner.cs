namespace Kestrane;

/// <summary>Who the local player is, in the menu and in a battle.</summary>
public static class Owner
{
    public enum Type { me, ally, enemy }

    static Owner() => Host.AtShutdown(() => (name, team, ClientUid, id, gameId) = ("", 0, 0, 0, 0));

    public static string name { get; private set; } = "";
    public static byte team { get; private set; }

    /// <summary>The account's id on the server.</summary>
    public static int ClientUid { get; private set; }

    /// <summary>The own character's slot in the running battle.</summary>
    public static byte id { get; private set; }

    public static long gameId { get; private set; }

    public static void SetName(string? name) => Owner.name = name ?? "";

    public static void SetTeam(byte team) => Owner.team = team;

    public static void SetClientUid(int uid)
    {
        ClientUid = uid;
        Log.Info("My uid=" + uid);
    }

    public static void SetInGameId(byte id, long gameId)
    {
        (Owner.id, Owner.gameId) = (id, gameId);
        Log.Info($"My ingame id={id}, gameId={gameId}");
    }
}
