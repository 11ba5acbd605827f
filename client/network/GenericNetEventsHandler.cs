using Kestrane.MainMenu;

namespace Kestrane;

/// <summary>Applies to the client's profile the server events that can arrive in any scene.</summary>
public sealed class GenericNetEventsHandler : Component, GenericHandler
{
    /// <exception cref="InvalidDataException">The items are not those that the mercenary carries.</exception>
    public void ConsumeItems(short armorItem, short dmgItem)
    {
        var merc = Game.pData.SelectedMercenary();
        AnswerCheck.Require(
            IsTaken(armorItem, merc.armorItem) && IsTaken(dmgItem, merc.damageItem),
            $"The mercenary carries no items {armorItem} and {dmgItem} into battle");
        Log.Info($"Try to use armor[{armorItem}] and damage[{dmgItem}] items on client side:");
        if (armorItem >= 0 && Game.pData.UseConsumable(armorItem))
            Log.Info($"  Armor item [{armorItem}] is used");
        if (dmgItem >= 0 && Game.pData.UseConsumable(dmgItem))
            Log.Info($"  Damage item [{dmgItem}] is used");
    }

    /// <exception cref="InvalidDataException">The reward does not fit the profile, and nothing has changed.</exception>
    public void ReceiveReward(BattleReward reward)
    {
        // Everything that a bad reward could fail on is looked up first, so that none is applied by half.
        var merc = Game.pData.Hired(reward.mercSlot);
        var weapon = Game.pData.OwnedWeapon(reward.weapon);
        AnswerCheck.Require(
            reward.mercState is MercState.readyForBattle or MercState.injured or MercState.injuredAfterWin,
            $"A mercenary cannot come back {reward.mercState}");
        // A battle may wear a weapon out below nothing, but never mends it.
        AnswerCheck.Require(
            reward.durability <= FullDurability(weapon), $"A weapon cannot come back at {reward.durability}");
        CheckEarnings(reward.currentExp, reward.soft, reward.lvlUp, reward.drop);
        if (reward.mercState != MercState.readyForBattle)
            Game.procManager.AddProcess(Game.procManager.Rules.Recovery(reward.mercSlot, reward.mercState));

        merc.state = reward.mercState;
        weapon.durability = reward.durability;
        ApplyEarnings(reward.currentExp, reward.soft, reward.lvlUp, reward.drop);
        Log.Info($"Receive reward: curExp={reward.currentExp}, soft={reward.soft}, " +
            $"state={reward.mercState}, dur={reward.durability}");
    }

    /// <exception cref="InvalidDataException">The reward does not fit the profile, and nothing has changed.</exception>
    public void ReceiveOfflineReward(OfflineRevenue reward)
    {
        CheckEarnings(reward.currentExp, reward.soft, reward.lvlUp, reward.drop);
        ApplyEarnings(reward.currentExp, reward.soft, reward.lvlUp, reward.drop);
        OfflineReward.RewardIsApplied();
        Log.Info($"Receive offline reward: curExp={reward.currentExp}, soft={reward.soft}, lvlUp={reward.lvlUp}");
    }

    public void BonusLootboxIsReady() => MainScreen.bonusLootboxReady = true;

    public void LoadTutorial(string map, PlayerInitInfo[] info) => MapLoader.LoadServerBattle(map, info);

    /// <summary>The server names what the mercenary carries, or no item when the profile holds none of it.</summary>
    static bool IsTaken(short used, short carried) =>
        used == carried || used == Pers.noItem && Game.pData.GetConsumable(carried) is not { count: > 0 };

    static int FullDurability(PlayerData.Weapon weapon) =>
        KsData.data.weapon.dict.TryGetValue(weapon.uid, out var data) ? data.durability : short.MaxValue;

    static void CheckEarnings(int currentExp, short soft, byte lvlUp, List<BoxItem>? drop)
    {
        AnswerCheck.Require(currentExp >= 0 && soft >= 0, $"Nobody earns {currentExp} experience and {soft} soft");
        // Without a new level the experience only grows, and stays short of what the next level needs.
        var need = KsData.meta.NeedExpForNextLevel(Game.pData.level);
        AnswerCheck.Require(
            lvlUp != 0 || currentExp >= Game.pData.exp && (need <= 0 || currentExp < need),
            $"Experience of {currentExp} cannot follow {Game.pData.exp} without a new level");
        if (lvlUp != 0)
            Game.pData.Drop(drop);
    }

    static void ApplyEarnings(int currentExp, short soft, byte lvlUp, List<BoxItem>? drop)
    {
        var profile = Game.pData;
        profile.exp = currentExp;
        profile.soft += soft;
        if (lvlUp != 0)
        {
            profile.level++;
            KsData.lootboxOpener.ApplyDropToPlayerData(drop ?? [], profile);
            Metrics.Instance.LevelUp(profile.level);
        }
        MainScreen.drop = drop;
    }
}
