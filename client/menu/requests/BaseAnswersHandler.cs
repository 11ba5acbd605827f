/*
 * A handler for an accepted change works in a fixed order: it checks the answer against the
 * profile, hides the busy overlay, then changes the profile and the processes and updates the
 * screens. The checks stand first because they throw, and a throw must leave the profile
 * untouched. Where an answer carries a balance, it is the new total and not the difference, and it
 * is stored as it came. Timed work goes to Game.procManager through Begin, and its duration drives
 * the countdown on a screen.
 */
namespace Kestrane.MainMenu;

/// <summary>Repeats each change that the server has accepted on the profile, and shows it on the screens.</summary>
/// <remarks>
/// Each answer is checked against the profile before anything changes: one that does not fit throws
/// <see cref="InvalidDataException"/>, which costs the connection, so that the next login brings the server's profile.
/// </remarks>
public abstract class BaseAnswersHandler : Component, BaseAnswers
{
    /// <summary>The workshop makes one medkit at a time.</summary>
    const int MedkitSlots = 1;
    /// <summary>
    /// Passed to Charged as the price, next to the old and the new medkit count.
    /// </summary>
    const int MedkitsPerHeal = 1;

    [LocKey] public const string ServerRefusedKey = "SERVER_REFUSED";

    public required MenuScreens screens { get; init; }
    public required Routing routing { get; init; }

    /// <summary>
    /// Reads Game.pData at each use, so a profile replaced there is seen at once.
    /// </summary>
    protected static PlayerData Profile => Game.pData;

    protected HeaderView Header => routing.header;

    static GameData Data => KsData.data;

    static ProcessRules Processes => Game.procManager.Rules;

    /// <summary>The server's own words may be anything, so the player reads the game's, and the log keeps the server's.</summary>
    public void OnError(string message)
    {
        Log.Warning($"The server refused: {message}");
        Waiting.Hide();
        routing.modal.ShowWarning(Loc.GetText(ServerRefusedKey));
    }

    public void OnRefused(string message)
    {
        Log.Warning($"Refused: {message}");
        Waiting.Hide();
        // A screen that waits for its change to be accepted lets the player go on without it.
        routing.AllowTransition();
        // Unlike in OnError, the message reaches the player as it stands, so it must be text fit
        // to be read.
        routing.modal.ShowWarning(message);
    }

    /// <summary>
    /// The meaning of arg depends on mode: the medkits left when healing with a medkit, or the hard
    /// balance left when paying. With 3 medkits, a medkit heal passes 3, arg and a price of 1 to
    /// Charged.
    /// </summary>
    public void LetsHeal(byte slot, byte mode, int arg)
    {
        AnswerCheck.Require(Profile.Hired(slot).Injured, $"The mercenary in slot {slot} is not injured");
        AnswerCheck.Require(mode is HealMode.Medkit or HealMode.Hard, $"There is no way {mode} to heal");
        if (mode == HealMode.Medkit)
            AnswerCheck.Charged(Profile.medkits, arg, MedkitsPerHeal, "medkit count");
        else
            AnswerCheck.Paid(Profile.hard, arg, "hard balance");

        Waiting.Hide();
        if (mode == HealMode.Medkit)
            Profile.medkits = arg;
        else if (mode == HealMode.Hard)
            UpdateHard(arg);
        Game.procManager.FinishProcess(ProcessType.recovery, slot, 0);
        Metrics.Instance.FinaliseRecovery(CharacterIn(slot).name);
    }

    /// <summary>
    /// Finishes a process early for hard currency. The process is looked up before it is removed,
    /// because both the result check and the report need it afterwards.
    /// </summary>
    public void OnFinishedProcess(ProcessType type, byte slot, short uid, int hard)
    {
        // The answer names no consumable: only the process knows it, and that is about to go.
        var process = Game.procManager.processes.Find(type, slot, uid);
        AnswerCheck.Require(process is not null, $"There is no {type} in slot {slot} to finish");
        AnswerCheck.Paid(Profile.hard, hard, "hard balance");
        // Still one of the checks, so it must stay above the first change. It takes the uid of the
        // process found, since the answer's own may not name the consumable.
        Game.procManager.CheckResult(type, slot, process.uid);

        Waiting.Hide();
        UpdateHard(hard);
        Game.procManager.FinishProcess(type, slot, uid);
        // Runs after FinishProcess, so a building's level is read as that call left it.
        ReportFinished(process);
    }

    public void LetsProduceMedkit(byte slot, int soft)
    {
        // Slots count from 0, so with one medkit slot only slot 0 passes.
        AnswerCheck.Require(slot < MedkitSlots, $"There is no medkit slot {slot}");
        AnswerCheck.Charged(Profile.soft, soft, Data.meta.medkitProductionCost, "soft balance");

        Waiting.Hide();
        Log.Info("Handle ProduceMedkit at slot " + slot);
        var duration = Begin(Processes.Medkit(Profile, slot));
        UpdateSoft(soft);
        screens.productionTab.StartMedkitProduction(slot, duration);
        Metrics.Instance.ProduceMedkit();
    }

    public void LetsProduceItem(byte slot, short uid, int soft)
    {
        // The number of slots depends on the workshop's level; with 2 of them, slots 0 and 1 pass.
        var slots = KsData.meta.MaxItemProductionSlotCount(Profile.BuildLvl(BuildingType.workshop));
        AnswerCheck.Require(slot < slots, $"There is no item slot {slot}");
        // Must come before the uid is used as a key into the consumables on the next line.
        AnswerCheck.Consumable(uid);
        AnswerCheck.Charged(Profile.soft, soft, Data.consumables[uid].cost, "soft balance");

        Waiting.Hide();
        Log.Info($"Handle ProduceItem {uid} at slot {slot}");
        UpdateSoft(soft);
        var duration = Begin(Processes.Item(Profile, slot, uid));
        screens.productionTab.StartItemProduction(slot, duration, uid);
        Metrics.Instance.ProduceItem(Data.consumables[uid].name);
    }

    /// <summary>
    /// The answer carries no balance, as a weapon is paid for in parts: they are checked first and
    /// taken from the profile here.
    /// </summary>
    public void LetsProduceWeapon(short uid)
    {
        AnswerCheck.Weapon(uid);
        var manufacturer = new Manufacturer(Data);
        AnswerCheck.Require(manufacturer.CanBeAssembled(uid, Profile), $"The parts of weapon {uid} are not all here");

        Waiting.Hide();
        var duration = Begin(Processes.Weapon(Profile, uid));
        manufacturer.UsePartsForProduction(uid, Profile);
        screens.weaponsTab.StartProduction(uid, duration);
        screens.weaponSelectionScreen.StartProduction(uid, duration);
        // Comes after UsePartsForProduction, so that the tab shows the parts that are left.
        screens.weaponsTab.UpdateGuiAfterUsingParts(uid);
        Metrics.Instance.ProduceWeapon(Data.weapon[uid].name);
    }

    /// <summary>
    /// The answer echoes the request's bytes and adds the part gained. It holds no balance, so the
    /// price is worked out and withdrawn here.
    /// </summary>
    public void ExchangeParts(short weaponUid, byte type, byte[] data)
    {
        var request = ReadExchange(data);
        AnswerCheck.Part(weaponUid, type);

        Waiting.Hide();
        KsData.meta.WithdrawExchangeCost(request.mode, request.grade, Profile);
        // The exchange may cost either currency, so both balances are shown anew.
        Header.UpdateCurrency();
        foreach (var part in request.parts)
            Profile.UsePart(part);
        Profile.AddPart(weaponUid, type);
        screens.marketplaceScreen.OnExchangeComplete(weaponUid, type);
        Metrics.Instance.ExchangeParts(request.mode);
    }

    /// <summary>
    /// Here abilityId is an index into the mercenary's learned tree, value is what gets stored
    /// there, and hard is the balance left.
    /// </summary>
    public void LearnAbility(short mercSlot, short abilityId, byte value, int hard)
    {
        var tree = Profile.Hired(mercSlot).learnedTree;
        AnswerCheck.Require(abilityId >= 0 && abilityId < tree.Length, $"There is no talent {abilityId}");
        AnswerCheck.Require(value <= TalentTree.learned, $"A talent cannot be {value}");
        AnswerCheck.Paid(Profile.hard, hard, "hard balance");

        Waiting.Hide();
        tree[abilityId] = value;
        UpdateHard(hard);
        Utils.LogBytes(tree);
        screens.abilitiesScreen.Ev_OnAbilityLearned();
    }

    /// <summary>
    /// Only the slot comes from the server; the pool of parts, the price and the talent gained all
    /// follow from the profile and the rules.
    /// </summary>
    public void MercRankIsRaised(short mercSlot)
    {
        var merc = Profile.Hired(mercSlot);
        var character = CharacterIn(mercSlot);
        AnswerCheck.Require(merc.rank >= 0 && merc.rank < MetaPolicy.maxRank, $"Rank {merc.rank} is the highest");
        // The pool to draw from is picked by RankPartsGrade, so do not index mercParts with the
        // character's grade here.
        var pool = MetaPolicy.RankPartsGrade(character.grade);
        var parts = KsData.meta.PartsForRank(merc.rank);
        AnswerCheck.Require(Profile.mercParts[pool] >= parts, $"There are not {parts} parts to raise a rank");

        Waiting.Hide();
        Profile.mercParts[pool] -= (short)parts;
        // The old rank is the index of the talent learned, and the increment follows: rank 2 marks
        // talent 2 and becomes 3. That is why the next line passes rank - 1.
        merc.learnedTree[merc.rank++] = TalentTree.learned;
        screens.abilitiesScreen.LearnAbility(merc.rank - 1);
        screens.characterDetailsScreen.UpdateAfterMercRankIsRaised();
        Metrics.Instance.MercRankIsRaised(character.name, merc.rank);
    }

    public void MercSlotIsPurchased(byte slot, int soft)
    {
        var merc = Profile.Slot(slot);
        // The slot must also have an entry in the price table, or there would be no cost to look
        // up for it.
        AnswerCheck.Require(
            merc.slotState == MercSlotState.closed && slot < Data.meta.mercSlotCost.Length, $"Slot {slot} is not for sale");
        AnswerCheck.Charged(Profile.soft, soft, KsData.meta.MercSlotCost(slot), "soft balance");

        Waiting.Hide();
        merc.slotState = MercSlotState.purchased;
        UpdateSoft(soft);
        screens.barracksScreen.Ev_OnMercSlotIsPurchased(slot);
        Metrics.Instance.MercSlotIsPurchased();
    }

    /// <summary>
    /// Here weapon is an index into the profile's weapons as they will be after the hiring, not a
    /// uid.
    /// </summary>
    public void MercenaryIsHired(byte slot, byte uid, short weapon)
    {
        var merc = Profile.Slot(slot);
        AnswerCheck.Require(!merc.unknown, $"Slot {slot} holds someone already");
        // Checked before the uid is used to look up the character.
        AnswerCheck.Require(AnswerCheck.IsCharacter(uid), $"There is no character {uid}");
        var character = Data.character[uid];
        AnswerCheck.Require(
            Profile.mercParts[character.grade] >= character.partsToHire, $"There are not the parts to hire {uid}");
        // The index may point past the present list, at a weapon that the hiring is about to add.
        // With 4 weapons and 2 to issue, 0 to 5 pass; only 0 to 3 can be asked whether they are
        // shown, as 4 and 5 do not exist yet.
        AnswerCheck.Require(
            weapon >= 0 && weapon < Profile.weapons.Count + WeaponsToIssue(character)
            && (weapon >= Profile.weapons.Count || PlayerData.IsShown(Profile.weapons[weapon])),
            $"There will be no weapon {weapon} that the client knows");

        Waiting.Hide();
        (merc.uid, merc.slotState, merc.selectedWeapon) = (uid, MercSlotState.picked, weapon);
        Profile.mercParts[character.grade] -= (short)character.partsToHire;
        // Needs the mercenary filled in above, since it is handed merc to find which weapons to
        // add.
        KsData.profileCreator.AddMercenaryWeaponsIfNotExist(Profile, merc);
        screens.barracksScreen.Ev_OnMercenaryIsHired(slot);
        Metrics.Instance.MercenaryIsHired(character.name);
    }

    /// <summary>
    /// Despite its name, cost is the balance left after paying; the price is computed here. The
    /// level given is the one before the upgrade.
    /// </summary>
    public void StarBuildUpgrading(byte buildType, byte lvl, int cost)
    {
        // Guards the index into buildLvl in the next check.
        AnswerCheck.Require(buildType < (byte)BuildingType.Count, $"There is no building {buildType}");
        AnswerCheck.Require(
            lvl == Profile.buildLvl[buildType] && lvl < MetaPolicy.maxBuildLvl,
            $"Building {buildType} cannot go up from level {lvl}");
        var price = KsData.meta.UpgradeBuildCost((BuildingType)buildType, lvl);
        // The level decides the currency. The same test is repeated below, so that the balance
        // checked is the balance changed.
        if (MetaPolicy.UpgradeWithHard(lvl))
            AnswerCheck.Charged(Profile.hard, cost, price, "hard balance");
        else
            AnswerCheck.Charged(Profile.soft, cost, price, "soft balance");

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
        AnswerCheck.Lootbox(uid);
        Profile.Drop(drop);

        Waiting.Hide();
        Receive(drop);
        screens.lootboxOpenerScreen.Ev_OnLootboxOpened(uid, drop);
        Metrics.Instance.BonusLootboxIsOpened();
        // Starts the wait for the next free box: the ready flag is dropped, the opening time
        // becomes now and the full interval is set, before the main screen's view is told.
        MainScreen.bonusLootboxReady = false;
        (Profile.bonusOpenedTime, Profile.timeLeftToOpen) = (Clock.UtcNow, MetaPolicy.bonusLootboxIntervalSec);
        screens.mainscreen.bonus.OnEnter(Profile.bonusOpenedTime, ready: false);
    }

    public void LootboxIsPurchased(short uid, int soft, int hard, List<BoxItem> drop)
    {
        AnswerCheck.Lootbox(uid);
        // Each balance is checked against its own cost, even when that cost is zero.
        AnswerCheck.Charged(Profile.soft, soft, Data.lootbox[uid].softCost, "soft balance");
        AnswerCheck.Charged(Profile.hard, hard, Data.lootbox[uid].hardCost, "hard balance");
        Profile.Drop(drop);

        Waiting.Hide();
        var name = Data.lootbox[uid].name;
        (Profile.soft, Profile.hard) = (soft, hard);
        Log.Info(name + " открыт:");
        // Also redraws the header's balances, so it has to follow their assignment above.
        Receive(drop);
        screens.shopScreen.Ev_OnLootboxIsPurchased();
        screens.lootboxOpenerScreen.Ev_OnLootboxOpened(uid, drop);
        Metrics.Instance.LootboxIsPurchased(name);
    }

    public void PlayerNameChanged(string name)
    {
        // Only the name that this client last asked for is accepted.
        AnswerCheck.Require(name == Game.netSystem.AskedName, $"The name '{name}' is not the one asked for");

        Waiting.Hide();
        Profile.name = name;
        Owner.SetName(name);
        Header.SetNickname(name);
    }

    public void ChangeMercenary(byte mercSlot)
    {
        // Called for its check alone; the mercenary it returns is not needed.
        Profile.Hired(mercSlot);

        Waiting.Hide();
        Profile.selectedMercenary = mercSlot;
        routing.AllowTransition();
    }

    /// <summary>
    /// Here weapon is an index into the profile's weapons, and OwnedWeapon is called only to check
    /// it.
    /// </summary>
    public void ChangeWeapon(byte mercSlot, short weapon)
    {
        var merc = Profile.Hired(mercSlot);
        Profile.OwnedWeapon(weapon);

        Waiting.Hide();
        merc.selectedWeapon = weapon;
        routing.AllowTransition();
    }

    /// <summary>
    /// Does not check the slot itself; LetsHeal and MercRankIsRaised first pass it to
    /// Profile.Hired.
    /// </summary>
    static CharacterData CharacterIn(int slot) => Data.character[Profile.mercenaries[slot].uid];

    /// <summary>The character's own weapons that the profile lacks, which hiring it adds.</summary>
    static int WeaponsToIssue(CharacterData character)
    {
        short[] issued = character.secondWeapon ? [character.main, character.main2] : [character.main];
        // Distinct keeps a character with the same weapon in both places from counting it twice,
        // which would let an index one too high pass.
        return issued.Distinct().Count(uid => !Profile.HaveWeapon(uid));
    }

    /// <summary>The request echoed back must be one that this profile could have made.</summary>
    static ExchangeReader ReadExchange(byte[] data)
    {
        var request = new ExchangeReader(data);
        AnswerCheck.Require(
            KsData.meta.HasExchange(request.mode, request.grade),
            $"There is no {request.mode} exchange of grade {request.grade}");
        var cost = KsData.meta.ExchangeCost(request.mode, request.grade);
        var balance = KsData.meta.ExhcnageWithHard(request.mode, request.grade) ? Profile.hard : Profile.soft;
        AnswerCheck.Require(balance >= cost, $"The exchange costs {cost}, more than there is");
        // Equal parts are counted together: a request that lists one part three times needs three
        // owned, while a check part by part would pass with one.
        foreach (var part in request.parts.GroupBy(part => part))
        {
            // A part that the profile lacks counts as 0 owned.
            var owned = Profile.FindPart(part.Key.weaponUid, part.Key.type)?.count ?? 0;
            AnswerCheck.Require(owned >= part.Count(), $"There are not {part.Count()} of {part.Key}");
        }
        return request;
    }

    /// <returns>The duration, for the countdown that shows the process.</returns>
    static float Begin(Process process)
    {
        Game.procManager.AddProcess(process);
        return process.duration;
    }

    /// <summary>
    /// Types without a case, such as recovery, report nothing here; LetsHeal reports its own.
    /// </summary>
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
                // For an upgrade, the process's slot holds the building type.
                Metrics.Instance.FinaliseBuildUpgrade((BuildingType)process.slot, Profile.buildLvl[process.slot]);
                break;
        }
    }

    void Receive(List<BoxItem> drop)
    {
        KsData.lootboxOpener.ApplyDropToPlayerData(drop, Profile);
        Header.UpdateCurrency();
    }

    /// <summary>
    /// Stores the balance and shows that same value, so profile and header stay in step.
    /// </summary>
    void UpdateHard(int value) => Header.UpdateHard(Profile.hard = value);

    void UpdateSoft(int value) => Header.UpdateSoft(Profile.soft = value);
}
