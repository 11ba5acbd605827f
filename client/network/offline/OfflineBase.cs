namespace Kestrane;

/// <summary>The server's side of the base: each request changes the account, saves it and answers.</summary>
/// <remarks>Balances are the menu's to check. Whatever can fail is worked out before anything is changed.</remarks>
public sealed class OfflineBase(OfflineAccount account, OfflineRules rules, BaseAnswers menu)
{
    PlayerData Profile => account.Profile;
    MetaPolicy Policy => rules.Policy;

    public void RaiseMercRank(byte slot)
    {
        var merc = Profile.mercenaries[slot];
        var pool = MetaPolicy.RankPartsGrade(rules.Data.character[merc.uid].grade);
        var need = Policy.PartsForRank(merc.rank);
        if (merc.rank >= MetaPolicy.maxRank)
        {
            Refuse("The mercenary has the highest rank");
        }
        else if (Profile.mercParts[pool] < need)
        {
            Refuse("Not enough parts to raise merc rank");
        }
        else
        {
            Profile.mercParts[pool] -= (short)need;
            merc.learnedTree[merc.rank++] = TalentTree.learned;
            Commit()?.MercRankIsRaised(slot);
        }
    }

    public void BuyMercSlot(byte slot)
    {
        Profile.soft -= Policy.MercSlotCost(slot);
        Profile.mercenaries[slot].slotState = MercSlotState.purchased;
        Commit()?.MercSlotIsPurchased(slot, Profile.soft);
    }

    public void HireMercenary(byte slot, byte uid)
    {
        var character = rules.Data.character[uid];
        var merc = Profile.mercenaries[slot];
        (merc.slotState, merc.uid) = (MercSlotState.picked, uid);
        Profile.mercParts[character.grade] -= (short)character.partsToHire;
        rules.Profiles.AddAndSelectWeaponAfterAddingMercenary(Profile, merc);
        Commit()?.MercenaryIsHired(slot, uid, merc.selectedWeapon);
    }

    public void HealMercenary(byte slot, byte mode)
    {
        var merc = Profile.mercenaries[slot];
        if (!merc.Injured)
        {
            Refuse($"The mercenary in slot {slot} is not injured");
            return;
        }

        var recovery = account.Processes.Find(ProcessType.recovery, slot);
        var balance = mode switch
        {
            HealMode.Medkit => --Profile.medkits,
            HealMode.Hard => Profile.hard -= Policy.TreatmentCost(recovery?.timeLeft ?? 0),
            _ => 0,
        };
        merc.state = MercState.readyForBattle;
        if (recovery != null)
            account.Finish(recovery);
        Commit()?.LetsHeal(slot, mode, balance);
    }

    public void FinishProcess(ProcessType type, byte slot, short uid)
    {
        if (account.Processes.Find(type, slot, uid) is not { } process)
        {
            Refuse($"There is no {type} process to finish");
            return;
        }

        Profile.hard -= Policy.TimeCost(process.timeLeft);
        account.Finish(process);
        Commit()?.OnFinishedProcess(type, slot, uid, Profile.hard);
    }

    public void LearnAbility(byte mercSlot, byte abilityId, byte value)
    {
        Profile.mercenaries[mercSlot].learnedTree[abilityId] = value;
        Commit()?.LearnAbility(mercSlot, abilityId, value, Profile.hard);
    }

    public void OpenBonusLootbox()
    {
        var drop = rules.OpenLootbox(MetaPolicy.bonusLootboxUid, Profile);
        Profile.timeLeftToOpen = MetaPolicy.bonusLootboxIntervalSec;
        Profile.bonusOpenedTime = Clock.UtcNow;
        Commit()?.BonusLootboxIsOpened(MetaPolicy.bonusLootboxUid, drop);
    }

    public void BuyLootbox(short uid)
    {
        // The menu adds the drop's currency itself, so it is told the balances from before the drop.
        var lootbox = rules.Data.lootbox[uid];
        var soft = Profile.soft -= lootbox.softCost;
        var hard = Profile.hard -= lootbox.hardCost;
        var drop = rules.OpenLootbox(uid, Profile);
        Commit()?.LootboxIsPurchased(uid, soft, hard, drop);
    }

    public void ProduceMedkit(byte slot)
    {
        account.RunProcess(rules.Processes.Medkit(Profile, slot));
        Profile.soft -= rules.Data.meta.medkitProductionCost;
        Commit()?.LetsProduceMedkit(slot, Profile.soft);
    }

    public void ProduceItem(byte slot, short uid)
    {
        account.RunProcess(rules.Processes.Item(Profile, slot, uid));
        Profile.soft -= rules.Data.consumables[uid].cost;
        Commit()?.LetsProduceItem(slot, uid, Profile.soft);
    }

    public void ProduceWeapon(short uid)
    {
        if (!rules.Manufacturer.CanBeAssembled(uid, Profile))
        {
            Refuse($"Can't produce weapon {uid}");
            return;
        }

        account.RunProcess(rules.Processes.Weapon(Profile, uid));
        rules.Manufacturer.UsePartsForProduction(uid, Profile);
        Commit()?.LetsProduceWeapon(uid);
    }

    public void UpgradeBuilding(byte buildType)
    {
        var building = (BuildingType)buildType;
        var lvl = Profile.BuildLvl(building);
        var cost = Policy.UpgradeBuildCost(building, lvl);
        account.RunProcess(rules.Processes.Upgrade(Profile, building));
        var balance = MetaPolicy.UpgradeWithHard(lvl) ? Profile.hard -= cost : Profile.soft -= cost;
        Commit()?.StarBuildUpgrading(buildType, lvl, balance);
    }

    public void ExchangeParts(byte[] data)
    {
        var request = new ExchangeReader(data);
        var received = request.mode switch
        {
            ExchangeMode.fiveToOneSelected => request.selected,
            ExchangeMode.threeToOneRandom => rules.Opener.GetRandomPartExcept(request.grade, request.parts),
            _ => rules.Opener.GetRandomPart(request.grade + 1),
        };
        Policy.WithdrawExchangeCost(request.mode, request.grade, Profile);
        foreach (var part in request.parts)
            Profile.UsePart(part);
        Profile.AddPart(received);
        Commit()?.ExchangeParts(received.weaponUid, received.type, data);
    }

    public void ChangePlayerName(string name)
    {
        Profile.name = name;
        Commit()?.PlayerNameChanged(name);
    }

    public void ChangeCharacter(byte mercSlot)
    {
        Profile.selectedMercenary = mercSlot;
        Commit()?.ChangeMercenary(mercSlot);
    }

    public void ChangeWeapon(byte mercSlot, short weapon)
    {
        Profile.mercenaries[mercSlot].selectedWeapon = weapon;
        Commit()?.ChangeWeapon(mercSlot, weapon);
    }

    // Nothing is confirmed to the menu that a crash could still undo; a change that cannot be saved is undone.
    BaseAnswers? Commit()
    {
        if (account.Save())
            return menu;
        menu.OnRefused(Loc.GetText(PlayerNotices.NotSaved) ?? PlayerNotices.NotSaved);
        return null;
    }

    // The menu waits behind its busy overlay, so even a refusal must be answered.
    void Refuse(string reason)
    {
        Log.Warning(reason);
        menu.OnError(reason);
    }
}
