/*
 * Checks what the offline server charges, stores, answers and refuses when the menu sends a
 * request. Tests shape the stored profile with game.Edit, which saves it and restarts the game,
 * then send requests through game.Net. They read game.Stored for what was saved, Game.pData for
 * the client's copy and game.Calls for the answers. The recording menu doesn't act on an answer,
 * so the client's copy can lag behind until a restart, or until Hold starts the process there as
 * well. Time moves through game.Pass or a restart with a time span.
 */
using Kestrane.MainMenu;

namespace Kestrane.Tests;

public sealed class OfflineServerTests : IDisposable
{
    /// <summary>
    /// In seconds: 2,592,000, which a float holds exactly. It serves as an absence that outlasts
    /// every process started here.
    /// </summary>
    const float Month = 30 * 24 * 3600;
    const short Item = 1;
    /// <summary>
    /// The exchange tests need its parts to be of the grade that FiveToOneRandom(1) takes.
    /// </summary>
    const short Weapon = 11;

    readonly OfflineGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_profile_is_a_nameless_default_that_the_client_only_gets_a_copy_of()
    {
        Assert.Null(Game.pData.name);
        Assert.Equal(3, Prefs.GetInt("LocalDataV"));
        Assert.True(MainScreen.bonusLootboxReady);

        // Spoils the client's copy only. The rename makes the server save its own profile, and
        // 9999 would be stored in place of 50 if both held the same object.
        Game.pData.soft = 9999;
        game.Net.ChangePlayerName("Ёж");

        Assert.Equal(("Ёж", 50), (game.Stored.name, game.Stored.soft));
    }

    /// <summary>
    /// Three ways to be unreadable: JSON that breaks off, a value that can't be decoded, and JSON
    /// that parses but lacks its list of mercenaries.
    /// </summary>
    [Theory]
    [InlineData("{ \"soft\": 7")]
    [InlineData("{ \"buildLvl\": \"not base64!\" }")]
    [InlineData("{ \"mercenaries\": null }")]
    public void An_unreadable_profile_is_set_aside_before_a_new_one_takes_its_place(string text)
    {
        // Two rounds, because the second bad profile must get the number 2 and not replace the
        // first, which is kept under 1.
        foreach (var stored in (string[])[text, "second"])
        {
            Prefs.SetString(OfflineStore.ProfileKey, stored);
            Prefs.Save();
            // A last good copy would be restored instead.
            File.Delete(DataFolder.PathOf(Prefs.PreviousFileName));
            game.Host.KillAndRestart();
        }

        // The replacement has a name, unlike the very first profile, whose name is null.
        Assert.Equal("Player", Game.pData.name);
        Assert.Equal(text, Prefs.GetString(OfflineStore.SetAsideKey + 1));
        Assert.Equal("second", Prefs.GetString(OfflineStore.SetAsideKey + 2));
    }

    [Fact]
    public void A_login_repairs_short_talent_trees_and_states_that_would_never_end()
    {
        // The tree has six entries and must be filled up with zeros to ten. The injury comes
        // without a recovery process, unlike in game.Injure, so nothing would ever heal it;
        // likewise no battle is left to end the third state.
        game.Edit((profile, _) =>
        {
            profile.mercenaries[0].learnedTree = [1, 0, 0, 0, 0, 1];
            profile.mercenaries[1].state = MercState.injured;
            profile.mercenaries[2].state = MercState.inBattle;
        });

        Assert.Equal([1, 0, 0, 0, 0, 1, 0, 0, 0, 0], Game.pData.mercenaries[0].learnedTree);
        Assert.False(Game.pData.mercenaries[1].Injured);
        // Looked up in both places, since a repair made only in memory would be needed again at
        // the next login.
        Assert.False(Game.pData.mercenaries[2].InBattle || game.Stored.mercenaries[2].InBattle);
    }

    [Fact]
    public void Every_refusal_is_answered_and_changes_nothing()
    {
        game.Edit((profile, _) =>
        {
            profile.mercenaries[0].rank = MetaPolicy.maxRank;
            profile.mercParts[1] = 0;
        });
        var before = ProfileJson.Write(game.Stored);

        game.Net.FinishProcess(ProcessType.medkitProduction, 0, 0);
        game.Net.RaiseMercRank(0);
        game.Net.RaiseMercRank(1);
        game.Net.ProduceWeapon(Weapon);
        game.Net.HealMercenary(0, HealMode.Medkit);
        game.Net.ExchangeParts(new ExchangeWriter(ExchangeMode.threeToOneRandom, 1).GetBytes());
        game.Net.ChangeCharacter(0);

        // Seven requests but six refusals: ChangeCharacter(0) is allowed, and it selects the
        // mercenary who is selected already, so the profile stays equal.
        Assert.Equal(6, game.Calls.Count(call => call.Contains("OnRefused")));
        Assert.Equal(before, ProfileJson.Write(game.Stored));
    }

    [Fact]
    public void Every_request_that_the_profile_cannot_afford_or_has_under_way_is_refused_in_words_and_changes_nothing()
    {
        const byte Workshop = (byte)BuildingType.workshop;
        game.Injure(1);
        // Enough to pay for the orders that follow. They have to be accepted here, so that the
        // same requests can be refused later as under way.
        game.Edit((profile, _) => (profile.soft, profile.hard) = (5000, 500));
        game.Net.UpgradeBuilding(Workshop);
        game.Net.ProduceMedkit(0);
        game.Net.ProduceItem(0, Item);
        game.Net.OpenBonusLootbox();
        // Takes the means away but keeps the processes, which Edit loads and saves along with the
        // profile. Slot 3 is opened so that the recruit is refused for want of parts and not for
        // want of a slot.
        game.Edit((profile, _) =>
        {
            (profile.soft, profile.hard, profile.medkits) = (0, 0, 0);
            Array.Clear(profile.mercParts);
            profile.mercenaries[3].slotState = MercSlotState.purchased;
        });
        // With no soft currency left, a box with any soft price is out of reach.
        var (paidBox, _) = KsData.data.lootbox.dict.First(pair => pair.Value.softCost > 0);
        var exchange = ExchangeWriter.FiveToOneRandom(1);
        // The full five parts, so that the exchange is refused because the profile lacks them and
        // not because the request is short.
        for (var i = 0; i < 5; i++)
            exchange.AddPart(Weapon, 0);
        // Holds the processes too, because a refused order must not leave one behind.
        var before = (ProfileJson.Write(game.Stored), ProfileJson.Write(OfflineStore.LoadProcesses()));
        game.Calls.Clear();
        (string What, Action Request)[] requests =
        [
            ("an upgrade under way", () => game.Net.UpgradeBuilding(Workshop)),
            ("an upgrade not paid for", () => game.Net.UpgradeBuilding((byte)BuildingType.commandCenter)),
            ("a medkit under way", () => game.Net.ProduceMedkit(0)),
            ("an item under way", () => game.Net.ProduceItem(0, Item)),
            ("a free box not ready", () => game.Net.OpenBonusLootbox()),
            ("a box not paid for", () => game.Net.BuyLootbox((short)paidBox)),
            ("a slot not paid for", () => game.Net.BuyMercSlot(4)),
            ("a recruit without parts", () => game.Net.HireMercenary(3, 3)),
            ("a rank without parts", () => game.Net.RaiseMercRank(0)),
            ("a heal not paid for", () => game.Net.HealMercenary(1, HealMode.Hard)),
            ("a heal without medkits", () => game.Net.HealMercenary(1, HealMode.Medkit)),
            ("a finish not paid for", () => game.Net.FinishProcess(ProcessType.upgradeBuilding, Workshop, 0)),
            ("a weapon without parts", () => game.Net.ProduceWeapon(Weapon)),
            ("an exchange without parts", () => game.Net.ExchangeParts(exchange.GetBytes())),
            ("a cut exchange", () => game.Net.ExchangeParts([1])),
            ("nobody's weapon", () => game.Net.ChangeWeapon(4, 0)),
        ];

        foreach (var (what, request) in requests)
        {
            request();

            // The list is cleared after each request, so this demands exactly one answer to every
            // one of them.
            var answer = Assert.Single(game.Calls);
            // The refusal must begin with a Russian letter, that is, with words for the player. Ё
            // and ё are named separately because they lie outside the ranges А-Я and а-я.
            Assert.Matches(@"^BaseAnswers\.OnRefused\([А-Яа-яЁё]", answer);
            Assert.True(before == (ProfileJson.Write(game.Stored), ProfileJson.Write(OfflineStore.LoadProcesses())), what);
            game.Calls.Clear();
        }
    }

    [Fact]
    public void Every_request_that_cannot_be_saved_is_refused_in_words_and_undone_in_memory_too()
    {
        game.Injure(1);
        // Gives every request below what it needs, so that the failed save is the only reason left
        // to refuse it.
        game.Edit((profile, _) =>
        {
            (profile.soft, profile.hard, profile.mercParts[1]) = (5000, 500, 500);
            profile.mercenaries[3].slotState = MercSlotState.purchased;
            // Five parts of one type are for the exchange; the loop then adds one of each type for
            // the weapon.
            profile.parts.Add(new() { weaponUid = Weapon, type = 0, count = 5 });
            foreach (var part in KsData.data.weapon[Weapon].parts)
                profile.AddPart(Weapon, (short)part.type);
        });
        var exchange = ExchangeWriter.FiveToOneRandom(1);
        for (var i = 0; i < 5; i++)
            exchange.AddPart(Weapon, 0);
        var before = ProfileJson.Write(game.Stored);
        Action[] requests =
        [
            () => game.Net.BuyMercSlot(4),
            () => game.Net.HireMercenary(3, 3),
            () => game.Net.RaiseMercRank(0),
            () => game.Net.HealMercenary(1, HealMode.Hard),
            () => game.Net.LearnAbility(0, 5, 1),
            () => game.Net.OpenBonusLootbox(),
            () => game.Net.BuyLootbox(0),
            () => game.Net.ProduceMedkit(0),
            () => game.Net.ProduceItem(0, Item),
            () => game.Net.ProduceWeapon(Weapon),
            () => game.Net.UpgradeBuilding((byte)BuildingType.workshop),
            () => game.Net.ExchangeParts(exchange.GetBytes()),
            () => game.Net.ChangePlayerName("Ёж"),
            () => game.Net.ChangeCharacter(2),
            () => game.Net.ChangeWeapon(0, 1),
        ];

        // Where the file should be replaced, there is a directory.
        File.Move(DataFolder.PathOf(Prefs.FileName), DataFolder.PathOf("kept"));
        // A directory under the file's name makes each save fail, while the real file waits as
        // "kept". It has to be deleted before the file can move back.
        var obstacle = Directory.CreateDirectory(DataFolder.PathOf(Prefs.FileName));
        foreach (var request in requests)
            request();
        obstacle.Delete();
        File.Move(DataFolder.PathOf("kept"), DataFolder.PathOf(Prefs.FileName));
        // The first save that works again. It writes what the server holds in memory, so anything
        // left there by a failed request would now reach the file and break the comparison below.
        game.Net.ChangeCharacter(0);

        var refusal = $"BaseAnswers.OnRefused({Loc.GetText("SAVE_FAILED")})";
        // One refusal for each request, in the same words, and then the single success.
        Assert.Equal([.. Enumerable.Repeat(refusal, requests.Length), "BaseAnswers.ChangeMercenary(0)"], game.Calls);
        Assert.Equal(before, ProfileJson.Write(game.Stored));
        // The restart reads the profile from the file again and lets processes run on, so an order
        // that had survived its refusal could show here.
        game.Host.KillAndRestart();
        Assert.Equal(before, ProfileJson.Write(game.Stored));
    }

    [Theory]
    [InlineData(HealMode.Medkit)]
    [InlineData(HealMode.Hard)]
    public void A_heal_is_paid_one_way_and_ends_the_recovery(byte mode)
    {
        game.Injure(1);
        var before = game.Stored;
        // Worked out before the heal, because the price depends on the time left and the recovery
        // is gone afterwards.
        var price = KsData.meta.TreatmentCost(Game.procManager.TimeLeftForRecovery(1));

        game.Net.HealMercenary(1, mode);

        var after = game.Stored;
        var paid = (before.medkits - after.medkits, before.hard - after.hard);
        // A medkit heal costs one medkit and no hard currency; a hard heal costs the price and no
        // medkit.
        Assert.Equal(mode == HealMode.Medkit ? (1, 0) : (0, price), paid);
        // The answer carries the balance of whatever was paid with, so the expected text follows
        // the mode.
        var balance = mode == HealMode.Medkit ? after.medkits : after.hard;
        Assert.EndsWith($"LetsHeal(1, {mode}, {balance})", game.Calls[0]);
        Assert.False(after.mercenaries[1].Injured);
        Assert.Empty(OfflineStore.LoadProcesses());
    }

    [Fact]
    public void Barracks_requests_take_their_price_and_stick()
    {
        const byte Specialist = 3;
        game.Edit((profile, _) => (profile.mercParts[1], profile.soft) = (500, 500));

        // The order matters: the slot must be bought before someone is hired into it, and the
        // mercenary must be there before a rank, a talent or the selection can apply.
        game.Net.BuyMercSlot(3);
        game.Net.HireMercenary(3, Specialist);
        game.Net.RaiseMercRank(3);
        game.Net.LearnAbility(3, 5, 1);
        game.Net.ChangeCharacter(3);
        // The recording menu changed nothing on the client, so the values below can come only from
        // what was stored.
        game.Host.KillAndRestart();

        var character = KsData.data.character[Specialist];
        var merc = Game.pData.SelectedMercenary();
        Assert.Equal(500 - KsData.meta.MercSlotCost(3), Game.pData.soft);
        // Two payments come out of the same 500 parts: hiring, and the step from rank 1 to rank 2.
        Assert.Equal(500 - character.partsToHire - KsData.meta.PartsForRank(1), Game.pData.mercParts[1]);
        Assert.Equal((Specialist, (short)2), (merc.uid, merc.rank));
        Assert.Equal([1, 1, 0, 0, 0, 1, 0, 0, 0, 0], merc.learnedTree);
        Assert.Equal(character.main, Game.pData.SelectedWeapon().uid);
    }

    [Fact]
    public void A_weapon_takes_its_parts_and_is_there_once_after_finishing_while_the_game_was_closed()
    {
        // Exactly one part of each type, so that none may be left after the order.
        game.Edit((profile, _) =>
        {
            foreach (var part in KsData.data.weapon[Weapon].parts)
                profile.AddPart(Weapon, (short)part.type);
        });

        game.Net.ProduceWeapon(Weapon);
        game.Host.KillAndRestart(TimeSpan.FromSeconds(Month));
        // The first restart delivers the weapon. The second would deliver it again if the finished
        // process were still stored.
        game.Host.KillAndRestart();

        Assert.Single(Game.pData.weapons, weapon => weapon.uid == Weapon);
        Assert.Empty(Game.pData.parts);
        Assert.Empty(Game.procManager.processes);
    }

    [Fact]
    public void An_exchange_turns_five_parts_and_its_price_into_one_part_of_the_next_grade()
    {
        game.Edit((profile, _) => profile.parts.Add(new() { weaponUid = Weapon, type = 0, count = 5 }));
        var request = ExchangeWriter.FiveToOneRandom(1);
        for (var i = 0; i < 5; i++)
            request.AddPart(Weapon, 0);

        game.Net.ExchangeParts(request.GetBytes());

        // Assert.Single also shows that the five parts are gone, since the new one is all that is
        // left.
        Assert.Equal(2, KsData.data.weapon[Assert.Single(game.Stored.parts).weaponUid].grade);
        Assert.Equal(50 - KsData.meta.ExchangeCost(ExchangeMode.fiveToOneRandom, 1), game.Stored.soft);
    }

    [Fact]
    public void A_purchase_is_answered_with_the_balances_from_before_its_drop()
    {
        var (uid, box) = KsData.data.lootbox.dict.First(pair => pair.Value.softCost > 0);

        game.Net.BuyLootbox((short)uid);

        // Computed from the starting balances of 50 and 10 less the price. The drop may hold
        // currency of its own, which must not be counted in these two numbers.
        Assert.Contains($"LootboxIsPurchased({uid}, {50 - box.softCost}, {10 - box.hardCost}, [", game.Calls[0]);
    }

    [Fact]
    public void The_free_lootbox_comes_back_after_eight_hours_and_is_announced_once()
    {
        game.Net.OpenBonusLootbox();
        game.Host.KillAndRestart(TimeSpan.FromHours(7));
        game.Calls.Clear();
        // 7 hours and 3590 seconds make 28,790 seconds, 10 short of eight hours. The next 11
        // seconds cross the line, and another 11 show that the announcement isn't repeated.
        game.Pass(3590);
        Assert.False(MainScreen.bonusLootboxReady);

        game.Pass(11);
        game.Pass(11);

        Assert.True(MainScreen.bonusLootboxReady);
        Assert.Equal(["MainMenuHandler.BonusLootboxIsReady()"], game.Calls);
    }

    [Fact]
    public void A_failing_listener_cannot_make_a_process_pay_twice()
    {
        var medkits = game.Stored.medkits;
        game.Net.ProduceMedkit(0);
        game.Net.SetProcessCompleteHandler((_, _, _) => throw new InvalidOperationException());

        // The listener's exception comes out of the step wrapped in an AggregateException. By then
        // the process must already be paid out and removed, or the next step would pay it again.
        Assert.Throws<AggregateException>(() => game.Pass(Month));
        game.Pass(1);

        Assert.Equal(medkits + 1, game.Stored.medkits);
    }

    /// <summary>
    /// Keeps a model profile, expected, beside the real server. The order methods book price and
    /// goods in the model as soon as an order is accepted, while the server delivers the goods when
    /// the process ends.
    /// </summary>
    [Fact]
    public void Through_random_requests_crashes_and_absences_every_order_is_paid_for_and_delivered_once()
    {
        // The fixed seed repeats the same sequence in every run, so a failure can be reproduced.
        var random = new Random(7);
        game.Edit((profile, _) => (profile.soft, profile.hard) = (600, 60));
        // Loaded from the store as an object of its own, so changes to the model don't touch the
        // server's profile.
        var expected = game.Stored;
        Action[] steps =
        [
            () => OrderMedkit(expected, (byte)random.Next(3)),
            () => OrderItem(expected, (byte)random.Next(3)),
            () => OrderUpgrade(expected, (BuildingType)random.Next((int)BuildingType.Count)),
            () => FinishEarly(expected, random),
            () => game.Pass(random.Next(600)),
            () => game.Host.KillAndRestart(TimeSpan.FromSeconds(random.Next(900))),
            () => game.Host.Restart(),
        ];

        for (var i = 0; i < 400; i++)
        {
            steps[random.Next(steps.Length)]();
            // Money moves at the moment of the order, so it can be compared after each step. Goods
            // can't, because the model is ahead of the server while anything is running.
            Assert.Equal((expected.soft, expected.hard), (game.Stored.soft, game.Stored.hard));
        }
        // Lets every open process end, so that the goods of the server catch up with the model.
        game.Host.KillAndRestart(TimeSpan.FromSeconds(Month));

        Assert.Equal(expected.medkits, Game.pData.medkits);
        Assert.Equal(expected.GetConsumable(Item)?.count, Game.pData.GetConsumable(Item)?.count);
        Assert.Equal(expected.buildLvl, Game.pData.buildLvl);
    }

    /// <summary>The menu, which only writes down here, would have started the process on the client too.</summary>
    static void Hold(Process process) => Game.procManager.AddProcess(process);

    /// <summary>
    /// Reads the stored processes, so it must be asked before the request, which would itself put
    /// the process there.
    /// </summary>
    static bool IsRunning(ProcessType type, int slot) => OfflineStore.LoadProcesses().Find(type, slot) != null;

    /// <summary>What a request that cannot be made or paid for would have cost: it is refused, and costs nothing.</summary>
    static bool Refused(bool impossible, int price, int balance) => impossible || price > balance;

    /// <summary>
    /// The pattern of all three order methods: note what is running, send the request, predict from
    /// the model whether it was refused, and book it only if not. A wrong prediction shows in the
    /// money check after the step.
    /// </summary>
    void OrderMedkit(PlayerData expected, byte slot)
    {
        var running = IsRunning(ProcessType.medkitProduction, slot);
        game.Net.ProduceMedkit(slot);
        // Medkits have the one slot 0, so slots 1 and 2 must be refused whatever the balance.
        if (Refused(slot > 0 || running, KsData.data.meta.medkitProductionCost, expected.soft))
            return;
        Hold(Game.procManager.Rules.Medkit(Game.pData, slot));
        expected.soft -= KsData.data.meta.medkitProductionCost;
        expected.medkits++;
    }

    void OrderItem(PlayerData expected, byte slot)
    {
        var running = IsRunning(ProcessType.itemProduction, slot);
        // The workshop is as built so far, not as ordered.
        var slots = KsData.meta.MaxItemProductionSlotCount(game.Stored.BuildLvl(BuildingType.workshop));
        game.Net.ProduceItem(slot, Item);
        if (Refused(slot >= slots || running, KsData.data.consumables[Item].cost, expected.soft))
            return;
        Hold(Game.procManager.Rules.Item(Game.pData, slot, Item));
        expected.soft -= KsData.data.consumables[Item].cost;
        // Booked now, though the item comes later; the final comparison waits until all are
        // delivered.
        expected.AddConsumable(Item, 1);
    }

    void OrderUpgrade(PlayerData expected, BuildingType building)
    {
        // The model counts an ordered level as built, so it is one ahead during an upgrade. That
        // does no harm, because a running upgrade returns before the level is used for a price.
        var level = expected.BuildLvl(building);
        var running = IsRunning(ProcessType.upgradeBuilding, (int)building);
        game.Net.UpgradeBuilding((byte)building);
        if (level == MetaPolicy.maxBuildLvl || running)
            return;
        var price = KsData.meta.UpgradeBuildCost(building, level);
        // The step from level 4 is paid in hard currency, the others in soft, and the booking
        // below picks the balance by the same test.
        if (Refused(false, price, level == 4 ? expected.hard : expected.soft))
            return;
        Hold(Game.procManager.Rules.Upgrade(Game.pData, building));
        (level == 4 ? ref expected.hard : ref expected.soft) -= price;
        expected.buildLvl[(int)building]++;
    }

    void FinishEarly(PlayerData expected, Random random)
    {
        // Picks one of the first four places in the list. If that place is empty the result is
        // null and the step does nothing.
        if (OfflineStore.LoadProcesses().ElementAtOrDefault(random.Next(4)) is not { } process)
            return;
        // Brings the time left in this loaded copy up to date, because the price of finishing is
        // worked out from it.
        process.CountDown();
        game.Net.FinishProcess(process.type, process.slot, process.uid);
        if (Refused(false, KsData.meta.TimeCost(process.timeLeft), expected.hard))
            return;
        // Ends the client's own copy of the process too, which Hold had started.
        Game.procManager.FinishProcess(process.type, process.slot, process.uid);
        // Only the price is booked, since the goods were added to the model when the order was
        // made.
        expected.hard -= KsData.meta.TimeCost(process.timeLeft);
    }
}
