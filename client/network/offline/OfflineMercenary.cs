namespace Kestrane;

/// <summary>The account's selected mercenary going into a battle and coming back from it.</summary>
public sealed class OfflineMercenary(OfflineAccount account, OfflineRules rules)
{
    PlayerData Profile => account.Profile;
    PlayerData.Mercenary Merc => Profile.SelectedMercenary();
    PlayerData.Weapon? Weapon => Profile.weapons.ElementAtOrDefault(Merc.selectedWeapon);

    /// <param name="withItems">Whether the items taken along were used up, and so give their effect.</param>
    public CharacterCreationProperties GetMyProperties(bool withItems)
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
            armorItem = withItems ? Merc.armorItem : Pers.noItem,
            damageItem = withItems ? Merc.damageItem : Pers.noItem,
            tree = new TalentTree(Merc.learnedTree),
        };
    }

    /// <summary>Uses up the items taken along; the player is told if that cannot be saved.</summary>
    /// <returns>Whether they are used up on disk; if not, they stay in the profile and the battle goes without.</returns>
    public bool ConsumeItems(GenericHandler client)
    {
        var (armor, damage) = (Merc.armorItem, Merc.damageItem);
        if (armor < 0 && damage < 0)
            return true;
        Profile.UseConsumable(armor);
        Profile.UseConsumable(damage);
        if (!account.Save())
        {
            Log.Warning("The items taken along cannot be used up, so the battle goes without them");
            PlayerNotices.Add(PlayerNotices.ItemsNotUsed);
            return false;
        }
        client.ConsumeItems(armor, damage);
        return true;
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
