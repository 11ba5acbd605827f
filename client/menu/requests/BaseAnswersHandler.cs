namespace Kestrane.MainMenu;

/// <summary>Repeats each change that the server has accepted on the profile, and shows it on the screens.</summary>
public abstract class BaseAnswersHandler : Component, BaseAnswers
{
    public required MenuScreens screens { get; init; }
    public required Routing routing { get; init; }

    protected static PlayerData Profile => Game.pData;

    protected HeaderView Header => routing.header;

    static GameData Data => KsData.data;

    static ProcessRules Processes => Game.procManager.Rules;

    public void OnError(string message)
    {
        Logger.LogError(message);
        Waiting.Hide();
    }

    public void OnRefused(string message)
    {
        Log.Warning($"Refused: {message}");
        Waiting.Hide();
        // A screen that waits for its change to be accepted lets the player go on without it.
        routing.AllowTransition();
        routing.modal.ShowWarning(message);
    }

    public void LetsHeal(byte slot, byte mode, int arg)
    {
        Waiting.Hide();
        if (mode == HealMode.Medkit)
            Profile.medkits = arg;
        else if (mode == HealMode.Hard)
            UpdateHard(arg);
        Game.procManager.FinishProcess(ProcessType.recovery, slot, 0);
        Metrics.Instance.FinaliseRecovery(CharacterIn(slot).name);
    }

    public void OnFinishedProcess(ProcessType type, byte slot, short uid, int hard)
    {
        Waiting.Hide();
        UpdateHard(hard);

        // The answer names no consumable: only the process knows it, and that is about to go.
        var process = Game.procManager.processes.Find(type, slot, uid);
        Game.procManager.FinishProcess(type, slot, uid);
        if (process is not null)
            ReportFinished(process);
    }

    public void LetsProduceMedkit(byte slot, int soft)
    {
        Waiting.Hide();
        Log.Info("Handle ProduceMedkit at slot " + slot);
        var duration = Begin(Processes.Medkit(Profile, slot));
        UpdateSoft(soft);
        screens.productionTab.StartMedkitProduction(slot, duration);
        Metrics.Instance.ProduceMedkit();
    }

    public void LetsProduceItem(byte slot, short uid, int soft)
    {
        Waiting.Hide();
        Log.Info($"Handle ProduceItem {uid} at slot {slot}");
        UpdateSoft(soft);
        var duration = Begin(Processes.Item(Profile, slot, uid));
        screens.productionTab.StartItemProduction(slot, duration, uid);
        Metrics.Instance.ProduceItem(Data.consumables[uid].name);
    }

    public void LetsProduceWeapon(short uid)
    {
        Waiting.Hide();
        var duration = Begin(Processes.Weapon(Profile, uid));
        new Manufacturer(Data).UsePartsForProduction(uid, Profile);
        screens.weaponsTab.StartProduction(uid, duration);
        screens.weaponSelectionScreen.StartProduction(uid, duration);
        screens.weaponsTab.UpdateGuiAfterUsingParts(uid);
        Metrics.Instance.ProduceWeapon(Data.weapon[uid].name);
    }

    public void ExchangeParts(short weaponUid, byte type, byte[] data)
    {
        Waiting.Hide();
        var request = new ExchangeReader(data);
        KsData.meta.WithdrawExchangeCost(request.mode, request.grade, Profile);
        Header.UpdateCurrency();
        foreach (var part in request.parts)
            Profile.UsePart(part);
        Profile.AddPart(weaponUid, type);
        screens.marketplaceScreen.OnExchangeComplete(weaponUid, type);
        Metrics.Instance.ExchangeParts(request.mode);
    }

    public void LearnAbility(short mercSlot, short abilityId, byte value, int hard)
    {
        Waiting.Hide();
        var tree = Profile.mercenaries[mercSlot].learnedTree;
        tree[abilityId] = value;
        UpdateHard(hard);
        Utils.LogBytes(tree);
        screens.abilitiesScreen.Ev_OnAbilityLearned();
    }

    public void MercRankIsRaised(short mercSlot)
    {
        Waiting.Hide();
        var merc = Profile.mercenaries[mercSlot];
        var character = CharacterIn(mercSlot);
        Profile.mercParts[MetaPolicy.RankPartsGrade(character.grade)] -= (short)KsData.meta.PartsForRank(merc.rank);
        merc.learnedTree[merc.rank++] = TalentTree.learned;
        screens.abilitiesScreen.LearnAbility(merc.rank - 1);
        screens.characterDetailsScreen.UpdateAfterMercRankIsRaised();
        Metrics.Instance.MercRankIsRaised(character.name, merc.rank);
    }

    public void MercSlotIsPurchased(byte slot, int soft)
    {
        Waiting.Hide();
        Profile.mercenaries[slot].slotState = MercSlotState.purchased;
        UpdateSoft(soft);
        screens.barracksScreen.Ev_OnMercSlotIsPurchased(slot);
        Metrics.Instance.MercSlotIsPurchased();
    }

    public void MercenaryIsHired(byte slot, byte uid, short weapon)
    {
        Waiting.Hide();
        var merc = Profile.mercenaries[slot];
        var character = Data.character[uid];
        (merc.uid, merc.slotState, merc.selectedWeapon) = (uid, MercSlotState.picked, weapon);
        Profile.mercParts[character.grade] -= (short)character.partsToHire;
        KsData.profileCreator.AddMercenaryWeaponsIfNotExist(Profile, merc);
        screens.barracksScreen.Ev_OnMercenaryIsHired(slot);
        Metrics.Instance.MercenaryIsHired(character.name);
    }

    public void StarBuildUpgrading(byte buildType, byte lvl, int cost)
    {
        Waiting.Hide();
        if (MetaPolicy.UpgradeWithHard(lvl))
            UpdateHard(cost);
        else
            UpdateSoft(cost);
        var building = (BuildingType)buildType;
        var duration = Begin(Processes.Upgrade(Profile, building));
        screens.baseScreen.Ev_OnStartUpgrading(buildType, duration);
        Metrics.Instance.UpgradeBuilding(building, lvl + 1);
    }

    public void BonusLootboxIsOpened(short uid, List<BoxItem> drop)
    {
        Waiting.Hide();
        Receive(drop);
        screens.lootboxOpenerScreen.Ev_OnLootboxOpened(uid, drop);
        Metrics.Instance.BonusLootboxIsOpened();
        MainScreen.bonusLootboxReady = false;
        (Profile.bonusOpenedTime, Profile.timeLeftToOpen) = (Clock.UtcNow, MetaPolicy.bonusLootboxIntervalSec);
        screens.mainscreen.bonus.OnEnter(Profile.bonusOpenedTime, ready: false);
    }

    public void LootboxIsPurchased(short uid, int soft, int hard, List<BoxItem> drop)
    {
        Waiting.Hide();
        var name = Data.lootbox[uid].name;
        (Profile.soft, Profile.hard) = (soft, hard);
        Log.Info(name + " открыт:");
        Receive(drop);
        screens.shopScreen.Ev_OnLootboxIsPurchased();
        screens.lootboxOpenerScreen.Ev_OnLootboxOpened(uid, drop);
        Metrics.Instance.LootboxIsPurchased(name);
    }

    public void PlayerNameChanged(string name)
    {
        Waiting.Hide();
        Profile.name = name;
        Owner.SetName(name);
        Header.SetNickname(name);
    }

    public void ChangeMercenary(byte mercSlot)
    {
        Waiting.Hide();
        Profile.selectedMercenary = mercSlot;
        routing.AllowTransition();
    }

    public void ChangeWeapon(byte mercSlot, short weapon)
    {
        Waiting.Hide();
        Profile.mercenaries[mercSlot].selectedWeapon = weapon;
        routing.AllowTransition();
    }

    static CharacterData CharacterIn(int slot) => Data.character[Profile.mercenaries[slot].uid];

    /// <returns>The duration, for the countdown that shows the process.</returns>
    static float Begin(Process process)
    {
        Game.procManager.AddProcess(process);
        return process.duration;
    }

    static void ReportFinished(Process process)
    {
        switch (process.type)
        {
            case ProcessType.weaponProduction:
                Metrics.Instance.FinaliseWeaponProduction(Data.weapon[process.uid].name);
                break;
            case ProcessType.medkitProduction:
                Metrics.Instance.FinaliseMedkitProduction();
                break;
            case ProcessType.itemProduction:
                Metrics.Instance.FinaliseItemProduction(Data.consumables[process.uid].name);
                break;
            case ProcessType.upgradeBuilding:
                Metrics.Instance.FinaliseBuildUpgrade((BuildingType)process.slot, Profile.buildLvl[process.slot]);
                break;
        }
    }

    void Receive(List<BoxItem> drop)
    {
        KsData.lootboxOpener.ApplyDropToPlayerData(drop, Profile);
        Header.UpdateCurrency();
    }

    void UpdateHard(int value) => Header.UpdateHard(Profile.hard = value);

    void UpdateSoft(int value) => Header.UpdateSoft(Profile.soft = value);
}
