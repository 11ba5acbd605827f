namespace Kestrane;

/// <summary>What the server made of an offline reward; the drop comes only with a level-up.</summary>
public sealed record OfflineRevenue(byte lvlUp, int currentExp, short soft, List<BoxItem>? drop);

/// <summary>Keeps what a battle resolved on this machine earned, until the server has applied it.</summary>
public static class OfflineReward
{
    static OfflineReward() => Host.AtShutdown(RewardIsApplied);

    public static int exp { get; private set; }
    public static int soft { get; private set; }
    public static bool hasReward { get; private set; }

    public static bool IsApplied => !hasReward;

    public static void Add(int exp, int soft)
    {
        (OfflineReward.exp, OfflineReward.soft, hasReward) = (exp, soft, true);
        if (Game.Connected)
            Apply();
    }

    public static void OnLoggedIn()
    {
        if (hasReward)
            Apply();
    }

    public static void RewardIsApplied() => hasReward = false;

    static void Apply() => Game.netSystem.ApplyOfflineReward(short.CreateSaturating(exp), short.CreateSaturating(soft));
}
