namespace Kestrane;

/// <summary>Who the local player is, in the menu and in a battle.</summary>
public static class Owner
{
    public enum Type { me, ally, enemy }

    static Ghost? planningGhost;

    static Owner() => Host.AtShutdown(() =>
        (name, team, ClientUid, id, gameId, hollow, planningGhost) = ("", 0, 0, 0, 0, null, null));

    public static string name { get; private set; } = "";
    public static byte team { get; private set; }

    /// <summary>The account's id on the server.</summary>
    public static int ClientUid { get; private set; }

    /// <summary>The own character's slot in the running battle.</summary>
    public static byte id { get; private set; }

    public static long gameId { get; private set; }

    /// <summary>The own figure, once a battle scene has built it.</summary>
    public static Hollow? hollow { get; private set; }

    public static Ghost ghost => Wired.Get(planningGhost);

    /// <summary>The ghost's rules character.</summary>
    public static Pers planningPers => ghost.pers;

    public static void SetName(string? name) => Owner.name = name ?? "";

    public static void SetTeam(byte team) => Owner.team = team;

    public static void SetGhost(Ghost ghost) => planningGhost = ghost;

    public static void SetOwner(Hollow hollow) => Owner.hollow = hollow;

    /// <summary>The battle scene has gone: its figures, and all they reach, must not wait for the next one.</summary>
    public static void LeaveBattle() => (hollow, planningGhost) = (null, null);

    public static bool ItsMe(Hollow? h) => h is not null && h == hollow;

    public static bool NotMe(Hollow? h) => !ItsMe(h);

    public static Type GetOwner(Hollow? h) => h switch
    {
        null or { IsDestroyed: true } => Type.enemy,
        _ when ItsMe(h) => Type.me,
        _ => h.team == team ? Type.ally : Type.enemy,
    };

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
