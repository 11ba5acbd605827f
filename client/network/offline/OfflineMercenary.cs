namespace Kestrane;

/// <summary>The account's selected mercenary going into a battle and coming back from it.</summary>
public sealed class OfflineMercenary(OfflineAccount account, OfflineRules rules)
{
    PlayerData Profile => account.Profile;
    PlayerData.Mercenary Merc => Profile.SelectedMercenary();
    PlayerData.Weapon? Weapon => Profile.weapons.ElementAtOrDefault(Merc.selectedWeapon);

    public CharacterCreationProperties GetMyProperties()
    {
        Log.Info(Weapon == null
            ? "Can't get weapon durability. There is no player data."
            : $"__Player's weapon durability={Weapon.durability} at the beginning of the battle");
        return new CharacterCreationProperties(LocalBattle.MyId, Owner.team)
        {
            name = Owner.name,
            character = Merc.uid,
            weapon = Weapon?.uid ?? CharacterCreationProperties.defaultWeapon,
            weaponDurability = Weapon?.durability ?? 0,
            armorItem = Merc.armorItem,
            damageItem = Merc.damageItem,
            tree = new TalentTree(Merc.learnedTree),
        };
    }

    public void ConsumeItems(GenericHandler client)
    {
        Profile.UseConsumable(Merc.armorItem);
        Profile.UseConsumable(Merc.damageItem);
        if (account.Save())
            client.ConsumeItems(Merc.armorItem, Merc.damageItem);
    }

    /// <summary>Puts a finished battle's injury, earnings and weapon wear on the account.</summary>
    /// <returns>The reward, or null if it cannot be saved: then the account is as it was before the battle.</returns>
    public BattleReward? Return(Pers me, GameResult result)
    {
        if (me.dead)
        {
            Merc.state = Scorer.Won(me.team, result) ? MercState.injuredAfterWin : MercState.injured;
            account.RunProcess(rules.Processes.Recovery(Merc.slot, Merc.state));
        }

        var soft = short.CreateSaturating(me.efficiency.soft);
        WearWeapon(me);
        var drop = account.Earn(me.efficiency.experience, soft);
        if (!account.Save())
            return null;
        return new BattleReward
        {
            mercSlot = Merc.slot,
            mercState = Merc.state,
            lvlUp = drop == null ? (byte)0 : (byte)1,
            currentExp = Profile.exp,
            soft = soft,
            weapon = Merc.selectedWeapon,
            durability = Weapon?.durability ?? 0,
            drop = drop,
        };
    }

    void WearWeapon(Pers me)
    {
        if (Weapon is not { } weapon)
        {
            Log.Info("Can't update weapon durability after battle. No weapon is selected.");
            return;
        }

        weapon.durability = short.CreateSaturating(me.ammunition.main1.durability);
        Log.Info($"__Player's weapon durability={weapon.durability} after battle");
    }
}
