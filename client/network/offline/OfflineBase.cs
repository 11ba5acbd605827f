/*
 * Answers the base menu's requests offline. A public method first makes the checks its request
 * needs, then changes the account's profile and processes in memory, and ends with Commit, which
 * saves the account and returns the menu to be answered, or null. Refuses, CannotPay, Busy,
 * Unhired and Exchange tell the menu themselves when they turn a request down, so the caller only
 * has to return. Checks must therefore stay ahead of the first change: a refusal does not undo
 * anything, only a failed save does.
 */
namespace Kestrane;

/// <summary>The server's side of the base: each request changes the account, saves it and answers.</summary>
/// <remarks>
/// Like a real server, it refuses what the profile cannot afford, does not hold or already has under way, in the
/// game's words, before anything is changed; so a client that asks wrongly never finds its balance below nothing.
/// </remarks>
public sealed class OfflineBase(OfflineAccount account, OfflineRules rules, BaseAnswers menu)
{
    /// <summary>The workshop makes one medkit at a time.</summary>
    const int MedkitSlots = 1;

    /// <summary>
    /// These are text keys, not texts; where a key has no text, the key itself is shown.
    /// </summary>
    [LocKey] const string UnderWay = "REFUSED_UNDER_WAY";
    [LocKey] const string NoParts = "REFUSED_NO_PARTS";
    [LocKey] const string NoMedkit = "REFUSED_NO_MEDKIT";
    [LocKey] const string NotPossible = "REFUSED_NOT_POSSIBLE";
    /// <summary>
    /// Unlike the others, this text is a format that takes the missing amount, so CannotPay fills
    /// it in instead of passing it to Refuses.
    /// </summary>
    [LocKey] const string CantBuy = "CANT_BUY";

    /// <summary>
    /// Read from the account on every use, because a failed save replaces the account's profile
    /// with another object and a kept reference would go stale.
    /// </summary>
    PlayerData Profile => account.Profile;
    MetaPolicy Policy => rules.Policy;

    public void RaiseMercRank(byte slot)
    {
        // If Unhired gives null it has already answered, and the || stops there, so the menu gets
        // one refusal and not two.
        if (Unhired(slot) is not { } merc || Refuses(merc.rank >= MetaPolicy.maxRank, NotPossible, "Highest rank"))
            return;
        var pool = MetaPolicy.RankPartsGrade(rules.Data.character[merc.uid].grade);
        var need = Policy.PartsForRank(merc.rank);
        if (Refuses(Profile.mercParts[pool] < need, NoParts, "Not enough parts to raise merc rank"))
            return;

        // The check above leaves need at or below what the pool holds, so the pool cannot drop
        // below zero.
        Profile.mercParts[pool] -= (short)need;
        // The present rank is the index that is marked, and only then does it rise: at rank 2,
        // entry 2 becomes learned and the rank becomes 3.
        merc.learnedTree[merc.rank++] = TalentTree.learned;
        Commit()?.MercRankIsRaised(slot);
    }

    public void BuyMercSlot(byte slot)
    {
        // A slot past the end of the list gives null, which fails the pattern below and is refused
        // instead of throwing.
        var merc = Profile.mercenaries.ElementAtOrDefault(slot);
        var forSale = merc is { slotState: MercSlotState.closed } && slot < rules.Data.meta.mercSlotCost.Length;
        // The price is looked up only once the slot is known to be for sale, and so to have an
        // entry in the cost table.
        if (Refuses(!forSale, NotPossible, $"Slot {slot} is not for sale") || CannotPay(Policy.MercSlotCost(slot), 0))
            return;

        Profile.soft -= Policy.MercSlotCost(slot);
        merc!.slotState = MercSlotState.purchased;
        Commit()?.MercSlotIsPurchased(slot, Profile.soft);
    }

    public void HireMercenary(byte slot, byte uid)
    {
        var merc = Profile.mercenaries.ElementAtOrDefault(slot);
        // A slot goes from closed to purchased to picked, and only the middle state can take a
        // mercenary, so a hired one is never replaced here.
        var open = merc is { slotState: MercSlotState.purchased } && rules.Data.HasCharacter(uid);
        if (Refuses(!open, NotPossible, $"Character {uid} cannot be hired into slot {slot}"))
            return;
        var character = rules.Data.character[uid];
        if (Refuses(Profile.mercParts[character.grade] < character.partsToHire, NoParts, "Not enough parts to hire"))
            return;

        (merc!.slotState, merc.uid) = (MercSlotState.picked, uid);
        Profile.mercParts[character.grade] -= (short)character.partsToHire;
        // Must come before Commit, so that what it adds is saved together with the hire, and the
        // answer reads the selected weapon after it.
        rules.Profiles.AddAndSelectWeaponAfterAddingMercenary(Profile, merc);
        Commit()?.MercenaryIsHired(slot, uid, merc.selectedWeapon);
    }

    public void HealMercenary(byte slot, byte mode)
    {
        if (Unhired(slot) is not { } merc)
            return;
        // Without this check an unknown mode would be treated as Hard by the conditions below,
        // which only tell Medkit from the rest.
        var known = mode is HealMode.Medkit or HealMode.Hard;
        if (Refuses(!merc.Injured || !known, NotPossible, $"The mercenary in slot {slot} cannot be healed so"))
            return;
        var recovery = account.Processes.Find(ProcessType.recovery, slot);
        // An injured mercenary may have no recovery process; the price is then that of zero time
        // left.
        var price = Policy.TreatmentCost(recovery?.timeLeft ?? 0);
        if (mode == HealMode.Medkit ? Refuses(Profile.medkits < 1, NoMedkit, "No medkit") : CannotPay(0, price))
            return;

        // Either branch yields the amount left after paying, so the answer carries medkits or hard
        // currency depending on the mode.
        var balance = mode == HealMode.Medkit ? --Profile.medkits : Profile.hard -= price;
        // Set directly, so that the healing does not depend on there being a recovery process to
        // finish.
        merc.state = MercState.readyForBattle;
        if (recovery != null)
            account.Finish(recovery);
        Commit()?.LetsHeal(slot, mode, balance);
    }

    public void FinishProcess(ProcessType type, byte slot, short uid)
    {
        var process = account.Processes.Find(type, slot, uid);
        // The price is worked out only if the process was found, which is what makes the
        // null-forgiving mark hold.
        if (Refuses(process is null, NotPossible, $"There is no {type} process to finish")
            || CannotPay(0, Policy.TimeCost(process!.timeLeft)))
            return;

        Profile.hard -= Policy.TimeCost(process.timeLeft);
        account.Finish(process);
        Commit()?.OnFinishedProcess(type, slot, uid, Profile.hard);
    }

    public void LearnAbility(byte mercSlot, byte abilityId, byte value)
    {
        if (Unhired(mercSlot) is not { } merc)
            return;
        // The index is tested here, and the || below keeps the tree from being read when it is out
        // of range.
        var open = abilityId < merc.learnedTree.Length && value <= TalentTree.learned;
        if (Refuses(!open || merc.learnedTree[abilityId] == value, NotPossible, $"Talent {abilityId} stays as it is"))
            return;

        merc.learnedTree[abilityId] = value;
        Commit()?.LearnAbility(mercSlot, abilityId, value, Profile.hard);
    }

    public void OpenBonusLootbox()
    {
        if (Refuses(Profile.timeLeftToOpen > 0, UnderWay, "The free lootbox is not ready"))
            return;

        var drop = rules.OpenLootbox(MetaPolicy.bonusLootboxUid, Profile);
        // Both values are needed: the check above reads the time left, while the account
        // recalculates it from the moment of opening. With the old moment kept, the next countdown
        // would shorten or end the new wait.
        Profile.timeLeftToOpen = MetaPolicy.bonusLootboxIntervalSec;
        Profile.bonusOpenedTime = Clock.UtcNow;
        Commit()?.BonusLootboxIsOpened(MetaPolicy.bonusLootboxUid, drop);
    }

    public void BuyLootbox(short uid)
    {
        if (Refuses(!rules.Data.HasLootbox(uid), NotPossible, $"There is no lootbox {uid}"))
            return;
        var lootbox = rules.Data.lootbox[uid];
        // A lootbox can cost both currencies, so both are checked in one call before either is
        // taken.
        if (CannotPay(lootbox.softCost, lootbox.hardCost))
            return;

        // The menu adds the drop's currency itself, so it is told the balances from before the drop.
        var soft = Profile.soft -= lootbox.softCost;
        var hard = Profile.hard -= lootbox.hardCost;
        var drop = rules.OpenLootbox(uid, Profile);
        Commit()?.LootboxIsPurchased(uid, soft, hard, drop);
    }

    public void ProduceMedkit(byte slot)
    {
        if (Refuses(slot >= MedkitSlots, NotPossible, $"There is no medkit slot {slot}")
            || Busy(ProcessType.medkitProduction, slot)
            || CannotPay(rules.Data.meta.medkitProductionCost, 0))
            return;

        // The process and its cost go into the same save, so a failed one takes back both.
        account.RunProcess(rules.Processes.Medkit(Profile, slot));
        Profile.soft -= rules.Data.meta.medkitProductionCost;
        Commit()?.LetsProduceMedkit(slot, Profile.soft);
    }

    public void ProduceItem(byte slot, short uid)
    {
        // This is a count, so with 2 slots the requests for 0 and 1 pass and 2 is refused.
        var slots = Policy.MaxItemProductionSlotCount(Profile.BuildLvl(BuildingType.workshop));
        if (Refuses(slot >= slots || !rules.Data.HasItem(uid), NotPossible, $"Item {uid} cannot be made in {slot}")
            || Busy(ProcessType.itemProduction, slot)
            || CannotPay(rules.Data.consumables[uid].cost, 0))
            return;

        account.RunProcess(rules.Processes.Item(Profile, slot, uid));
        Profile.soft -= rules.Data.consumables[uid].cost;
        Commit()?.LetsProduceItem(slot, uid, Profile.soft);
    }

    public void ProduceWeapon(short uid)
    {
        // Weapons have no slots: slot 0 is passed throughout and the uid tells one production from
        // another.
        if (Refuses(!rules.Data.HasWeapon(uid), NotPossible, $"There is no weapon {uid}")
            || Busy(ProcessType.weaponProduction, 0, uid)
            || Refuses(!rules.Manufacturer.CanBeAssembled(uid, Profile), NoParts, $"Can't produce weapon {uid}"))
            return;

        account.RunProcess(rules.Processes.Weapon(Profile, uid));
        rules.Manufacturer.UsePartsForProduction(uid, Profile);
        Commit()?.LetsProduceWeapon(uid);
    }

    public void UpgradeBuilding(byte buildType)
    {
        var building = (BuildingType)buildType;
        if (Refuses(building is < 0 or >= BuildingType.Count, NotPossible, $"There is no building {buildType}"))
            return;
        // The level before the upgrade decides the cost and the currency, and is also the one sent
        // in the answer.
        var lvl = Profile.BuildLvl(building);
        if (Refuses(lvl >= MetaPolicy.maxBuildLvl, NotPossible, $"Building {building} is at the top")
            || Busy(ProcessType.upgradeBuilding, buildType))
            return;
        var cost = Policy.UpgradeBuildCost(building, lvl);
        var withHard = MetaPolicy.UpgradeWithHard(lvl);
        if (withHard ? CannotPay(0, cost) : CannotPay(cost, 0))
            return;

        account.RunProcess(rules.Processes.Upgrade(Profile, building));
        var balance = withHard ? Profile.hard -= cost : Profile.soft -= cost;
        Commit()?.StarBuildUpgrading(buildType, lvl, balance);
    }

    public void ExchangeParts(byte[] data)
    {
        if (Exchange(data) is not { } request)
            return;

        // Exchange has already refused modes and grades that the policy lacks. The last arm draws
        // from one grade higher, so parts of grade 1 bring one of grade 2.
        var received = request.mode switch
        {
            ExchangeMode.fiveToOneSelected => request.selected,
            ExchangeMode.threeToOneRandom => rules.Opener.GetRandomPartExcept(request.grade, request.parts),
            _ => rules.Opener.GetRandomPart(request.grade + 1),
        };
        Policy.WithdrawExchangeCost(request.mode, request.grade, Profile);
        // A part listed several times is used up once per mention, which Owns has counted in
        // advance.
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
        if (Unhired(mercSlot) is null)
            return;

        Profile.selectedMercenary = mercSlot;
        Commit()?.ChangeMercenary(mercSlot);
    }

    public void ChangeWeapon(byte mercSlot, short weapon)
    {
        // The weapon is a position in the profile's list, not a uid, so it must lie between 0 and
        // Count - 1.
        if (Unhired(mercSlot) is not { } merc
            || Refuses(weapon < 0 || weapon >= Profile.weapons.Count, NotPossible, $"There is no weapon {weapon}"))
            return;

        merc.selectedWeapon = weapon;
        Commit()?.ChangeWeapon(mercSlot, weapon);
    }

    /// <returns>The request, if it is one that this profile can make; if not, it is refused.</returns>
    ExchangeReader? Exchange(byte[] data)
    {
        ExchangeReader request;
        try
        {
            request = new ExchangeReader(data);
        }
        catch (InvalidDataException error)
        {
            // The outcome is certain here; the call serves only to log the reason and answer the
            // menu.
            Refuses(true, NotPossible, error.Message);
            return null;
        }

        var (mode, grade) = (request.mode, request.grade);
        if (Refuses(!Policy.HasExchange(mode, grade), NotPossible, $"There is no {mode} exchange of grade {grade}"))
            return null;
        // The selected part matters in one mode only, so in the others it is not checked.
        var wanted = mode != ExchangeMode.fiveToOneSelected
            || rules.Data.HasPart(request.selected.weaponUid, request.selected.type);
        if (Refuses(!wanted || !Owns(request.parts), NoParts, "The parts to exchange are not all there"))
            return null;
        var cost = Policy.ExchangeCost(mode, grade);
        return (Policy.ExhcnageWithHard(mode, grade) ? CannotPay(0, cost) : CannotPay(cost, 0)) ? null : request;
    }

    /// <summary>
    /// Equal parts are counted together, since checking them singly would let one held part stand
    /// for several. Three of a part asked for with two held gives 2 &gt;= 3, and the request fails;
    /// a part not found counts as 0.
    /// </summary>
    bool Owns(Part[] parts) =>
        parts.GroupBy(part => part).All(part =>
            (Profile.FindPart(part.Key.weaponUid, part.Key.type)?.count ?? 0) >= part.Count());

    /// <returns>The mercenary hired into the slot; if there is none, the request is refused.</returns>
    PlayerData.Mercenary? Unhired(int slot)
    {
        var merc = Profile.mercenaries.ElementAtOrDefault(slot);
        // The stored uid is checked against the game data too, because callers look the character
        // up by it.
        var hired = merc is { slotState: MercSlotState.picked } && rules.Data.HasCharacter(merc.uid);
        return Refuses(!hired, NotPossible, $"Nobody is hired in slot {slot}") ? null : merc;
    }

    /// <summary>
    /// Where the slot is enough to go by, callers leave the uid at 0.
    /// </summary>
    bool Busy(ProcessType type, int slot, short uid = 0) =>
        Refuses(account.Processes.Find(type, slot, uid) is not null, UnderWay, $"{type} {slot} {uid} runs already");

    /// <returns>Whether the balances fall short of the price, which is then refused with what is missing.</returns>
    bool CannotPay(int soft, int hard)
    {
        // Soft is looked at first, and only one shortage is named. With 70 soft against a price of
        // 100, the missing 30 are reported, even if hard falls short as well; a balance equal to
        // the price is enough.
        var missing = Profile.soft < soft ? CurrencyText.Soft(soft - Profile.soft)
            : Profile.hard < hard ? CurrencyText.Hard(hard - Profile.hard)
            : null;
        if (missing is null)
            return false;
        Refuse(Loc.GetTextFormat(CantBuy, missing) ?? CantBuy, $"A price of {soft} soft and {hard} hard is not paid");
        return true;
    }

    /// <summary>
    /// Returns the condition it was given, so that checks can be chained with ||. The reason is
    /// built by the caller even when nothing is refused, so it must not use a value that may be
    /// missing.
    /// </summary>
    bool Refuses(bool refused, [LocKey] string notice, string reason)
    {
        if (refused)
            Refuse(Loc.GetText(notice) ?? notice, reason);
        return refused;
    }

    // The menu waits behind its busy overlay, so even a refusal must be answered; it is told in the game's words.
    void Refuse(string notice, string reason)
    {
        Log.Warning("Refused: " + reason);
        menu.OnRefused(notice);
    }

    // Nothing is confirmed to the menu that a crash could still undo; a change that cannot be saved is undone.
    BaseAnswers? Commit()
    {
        // On null the callers' ?. skips the answer along with its arguments. Objects taken from
        // the profile earlier no longer belong to the account by then, so nothing may be changed
        // through them after this call.
        if (account.Save())
            return menu;
        menu.OnRefused(Loc.GetText(PlayerNotices.NotSaved) ?? PlayerNotices.NotSaved);
        return null;
    }
}
