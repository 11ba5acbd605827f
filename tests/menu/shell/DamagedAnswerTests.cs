using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>Answers that cannot be right for the profile, sent by the stand-in to the real menu.</summary>
public sealed class DamagedAnswerTests : IDisposable
{
    const short Item = 0;
    const short Weapon = 11;
    const short Box = MetaPolicy.bonusLootboxUid;
    const byte Building = (byte)BuildingType.commandCenter;
    const float Month = 30 * 24 * 3600;

    readonly StandInServer server = new();
    readonly TestGame game;
    /// <summary>
    /// The fixed seed makes a run repeatable. The values are drawn in the order of the cases, so a
    /// case added in the middle gives other numbers to those after it.
    /// </summary>
    readonly Random random = new(18);

    public DamagedAnswerTests()
    {
        // Has to be set before InOnlineMenu, whose login is what uses it.
        server.Logins.PrepareProfile = profile => (profile.soft, profile.hard) = (5000, 500);
        game = TestGame.InOnlineMenu(server);

        // A running process, so that a completion can name one that is not. It must outlast the test.
        Game.netSystem.UpgradeBuilding(Building);
        game.Await(() => Game.procManager.processes.Count == 1);
        // Both the server's process and the menu's own are lengthened, so that neither side sees
        // the upgrade end while the cases run.
        foreach (var process in Client.LoggedIn.Processes.Append(Game.procManager.processes[0]))
            process.duration += Month;
    }

    static PlayerData Profile => Game.pData;

    /// <summary>
    /// Looked up on each use, because every Reconnect puts a new client at the end of the list.
    /// </summary>
    StandInClient Client => server.Clients[^1];

    public void Dispose()
    {
        // The game goes first, while the server it is connected to still runs.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_damaged_answer_of_any_kind_changes_nothing_and_costs_the_connection()
    {
        // ToList builds the whole set before the first send, so all balances and random numbers
        // are worked out from the untouched profile.
        var damaged = Damaged().ToList();
        foreach (var (what, answer) in damaged)
        {
            // Written out as text, because the profile and process objects are live and would show
            // a change on both sides of the comparison.
            var before = (ProfileJson.Write(Profile), Processes());

            Client.Send(answer);
            game.Await(() => Scenes.Current == Login.SceneName);

            Assert.True(
                before == (ProfileJson.Write(Profile), Processes()),
                $"{what} changed the profile");
            Assert.Contains(game.Errors, error => error.Contains("answer does not fit"));
            Reconnect();
        }

        // The server's own record must agree with the menu's after the whole run. The building
        // levels are compared as hex text, since arrays in a tuple would be compared by reference.
        var stored = Client.LoggedIn.Profile;
        Assert.Equal(
            (stored.soft, stored.hard, stored.medkits, stored.exp, Convert.ToHexString(stored.buildLvl)),
            (Profile.soft, Profile.hard, Profile.medkits, Profile.exp, Convert.ToHexString(Profile.buildLvl)));
        // An unexpected exception or warning in any of the cases shows up here, even if the
        // profile survived it.
        Assert.DoesNotContain(game.Complaints, complaint => !complaint.Contains("answer does not fit"));
    }

    IEnumerable<(string What, MessageWriter Answer)> Damaged()
    {
        // Balances one below the present ones look like a normal payment, so a refusal is owed to
        // the cut or to the one field that is wrong.
        var (soft, hard) = (Profile.soft, Profile.hard);
        foreach (var (kind, answer) in Sound(soft - 1, hard - 1))
            yield return ($"{kind} cut short", Cut(answer));

        // From here on a case mostly takes the form its code has in Sound and spoils one field:
        // first the item, then the slot (7 for 0), then the balance.
        yield return ("An unknown item", Event(EventCode.AllowProduceItem).Byte(0).Short(Unknown()).Int(soft - 1));
        yield return ("An item slot", Event(EventCode.AllowProduceItem).Byte(7).Short(Item).Int(soft - 1));
        yield return ("A negative balance", Event(EventCode.AllowProduceItem).Byte(0).Short(Item).Int(Negative()));
        yield return ("A balance that grew", Event(EventCode.AllowProduceMedkit).Byte(0).Int(soft + Huge()));
        yield return ("An unknown weapon", Event(EventCode.AllowProduceWeapon).Short(Unknown()));
        yield return ("A weapon without parts", Event(EventCode.AllowProduceWeapon).Short(Weapon));

        yield return ("An unknown building", Event(EventCode.AllowUpgradeBuilding).Byte(Building + 5).Byte(0).Int(0));
        // The sound upgrade of this building carries level 0, so level 1 leaves one out. Building
        // + 1 is used because Building itself is already being upgraded.
        yield return ("A level skipped", Event(EventCode.AllowUpgradeBuilding).Byte(Building + 1).Byte(1).Int(0));
        yield return ("A level at the top", Event(EventCode.AllowUpgradeBuilding).Byte(2).Byte(5).Int(0));
        yield return ("An upgrade's balance",
            Event(EventCode.AllowUpgradeBuilding).Byte(Building + 1).Byte(0).Int(Negative()));

        yield return ("An unknown lootbox", Purchase(Unknown(), soft - 1, []));
        yield return ("A purchase's balance", Purchase(Box, soft + Huge(), []));
        foreach (var (what, drop) in BadDrops())
        {
            // A good currency item stands before the bad one. If items were applied one by one as
            // they were read, the 5 would already be in the balance when the bad one was met.
            yield return ($"A purchase with {what}", Purchase(Box, soft - 1, [BoxItem.CreateCurrency(0, 5), drop]));
            yield return ($"A free box with {what}", Event(EventCode.AllowOpenBonusLootbox).Short(Box).Drop([drop]));
            // The level-up is needed to carry the drop, as Reward leaves it out when lvlUp is 0.
            yield return ($"A level-up with {what}", Reward(1, [BoxItem.CreateCurrency(0, 5), drop]));
        }

        // In these four the drop is left out and the other arguments keep their sound defaults, so
        // only the named field is wrong.
        yield return ("A reward for nobody", Reward(lvlUp: 0, [], slot: 200));
        yield return ("A reward's weapon", Reward(lvlUp: 0, [], weapon: (short)Unknown()));
        yield return ("A reward's wear", Reward(lvlUp: 0, [], durability: short.MaxValue));
        yield return ("A reward's state", Reward(lvlUp: 0, [], state: MercState.inBattle));
        yield return ("An offline reward's soft",
            Event(EventCode.OfflineReward).Byte(0).Int(10).Short(Negative16()));

        // The only process running is the upgrade of Building, so another slot, another kind or
        // another uid each names one that does not exist.
        yield return ("A completion of nothing", Completion(ProcessType.upgradeBuilding, Building + 2, 0));
        yield return ("A completion's kind", Completion((ProcessType)random.Next(6, 256), Building, 0));
        yield return ("A completion's uid", Completion(ProcessType.upgradeBuilding, Building, Unknown()));

        yield return ("A heal of the healthy", Event(EventCode.AllowHealMercenary).Byte(0).Byte(1).Int(0));
        yield return ("A heal of nobody", Event(EventCode.AllowHealMercenary).Byte(200).Byte(1).Int(0));
        yield return ("A finish of nothing",
            Event(EventCode.AllowFinishProcess).Byte((byte)ProcessType.recovery).Byte(0).Int(hard - 1));
        yield return ("A finish's balance",
            Event(EventCode.AllowFinishProcess).Byte((byte)ProcessType.upgradeBuilding).Byte(Building).Int(Negative()));
        yield return ("An unknown talent", Event(EventCode.AllowLearnAbility).Byte(0).Byte(200).Byte(1).Int(hard));
        yield return ("A rank of nobody", Event(EventCode.AllowToRaiseMercRank).Byte(7).Byte(0));
        yield return ("A slot out of the barracks", Event(EventCode.AllowBuyMercSlot).Byte(200).Int(soft - 1));
        yield return ("An unknown recruit", Event(EventCode.AllowHireMercenary).Byte(3).Byte(200).Short(0));
        yield return ("A recruit's weapon", Event(EventCode.AllowHireMercenary).Byte(3).Byte(3).Short(Negative16()));
        yield return ("An empty slot chosen", Event(EventCode.AllowChangeCharacter).Byte(6));
        yield return ("A weapon not owned", Event(EventCode.AllowChangeWeapon).Byte(0).Short(Unknown()));
        yield return ("An exchange of parts not owned", Exchange(ExchangeMode.fiveToOneRandom, grade: 1));
        yield return ("An exchange of no kind", Exchange(ExchangeMode.none, grade: 1));
    }

    /// <summary>One answer of every kind that would change the profile, as the server would send it.</summary>
    IEnumerable<(string Kind, MessageWriter Answer)> Sound(int soft, int hard)
    {
        // None of these is sent whole; Damaged passes each through Cut. They must fit the profile,
        // or the cut would not be what gets refused.
        yield return ("An item", Event(EventCode.AllowProduceItem).Byte(0).Short(Item).Int(soft));
        yield return ("A medkit", Event(EventCode.AllowProduceMedkit).Byte(0).Int(soft));
        yield return ("An upgrade", Event(EventCode.AllowUpgradeBuilding).Byte(Building + 1).Byte(0).Int(soft));
        yield return ("A purchase", Purchase(Box, soft, [Drop()]));
        yield return ("A free box", Event(EventCode.AllowOpenBonusLootbox).Short(Box).Drop([Drop()]));
        yield return ("A level-up", Reward(1, [Drop()]));
        // Names the upgrade that the constructor started, as does the finish below.
        yield return ("A completion", Completion(ProcessType.upgradeBuilding, Building, 0));
        yield return ("An offline reward", Event(EventCode.OfflineReward).Byte(0).Int(10).Short(5));
        yield return ("A finish",
            Event(EventCode.AllowFinishProcess).Byte((byte)ProcessType.upgradeBuilding).Byte(Building).Int(hard));
        yield return ("A talent", Event(EventCode.AllowLearnAbility).Byte(0).Byte(5).Byte(1).Int(hard));
        yield return ("A slot", Event(EventCode.AllowBuyMercSlot).Byte(3).Int(soft));
        yield return ("A change of weapon", Event(EventCode.AllowChangeWeapon).Byte(0).Short(0));
    }

    /// <summary>
    /// Each item is spoiled in one way. Damaged puts it into a purchase, a free box and a level-up,
    /// so these 8 items make 24 cases.
    /// </summary>
    IEnumerable<(string What, BoxItem Item)> BadDrops()
    {
        yield return ("an unknown weapon", BoxItem.CreateWeapon(Unknown()));
        yield return ("a part of nothing", BoxItem.CreateWeaponPart(Weapon, (short)random.Next(40, 200)));
        yield return ("an unknown currency", BoxItem.CreateCurrency((short)random.Next(2, 100), 5));
        yield return ("a negative sum", BoxItem.CreateCurrency(CurrencyType.hard, Negative16()));
        yield return ("recruitment parts of no grade", BoxItem.CreateMercPart((short)random.Next(8, 300), 1));
        yield return ("too many recruitment parts", BoxItem.CreateMercPart(1, short.MaxValue));
        yield return ("an unknown recruit", BoxItem.CreateMercenary((short)random.Next(100, 250)));
        // Next leaves out its upper bound, so the kind lies between -100 and -5.
        yield return ("an unknown kind", BoxItem.Create(1, (short)random.Next(-100, -4)));
    }

    /// <summary>What the running processes are, but not how far they have run.</summary>
    static string Processes() =>
        string.Join(", ", Game.procManager.processes.Select(process => $"{process.type} {process.slot} {process.uid}"));

    static MessageWriter Event(EventCode code) => new(code);

    static BoxItem Drop() => BoxItem.CreateWeapon(Weapon);

    static MessageWriter Purchase(short uid, int soft, List<BoxItem> drop) =>
        Event(EventCode.AllowBuyLootbox).Short(uid).Int(soft).Int(Profile.hard).Drop(drop);

    static MessageWriter Completion(ProcessType type, int slot, short uid) =>
        Event(EventCode.ProcessComplete).Byte((byte)type).Byte((byte)slot).Short(uid);

    /// <summary>
    /// The defaults make a reward that fits, so that a caller spoils it by naming a single
    /// argument. Experience is set 5 above the present value, since it must not seem to fall.
    /// </summary>
    static MessageWriter Reward(
        byte lvlUp, List<BoxItem> drop, byte slot = 0, MercState state = MercState.readyForBattle, short weapon = 0,
        short durability = 10)
    {
        var reward = new BattleReward
        {
            mercSlot = slot,
            mercState = state,
            lvlUp = lvlUp,
            currentExp = Profile.exp + 5,
            soft = 5,
            weapon = weapon,
            durability = durability,
            drop = lvlUp == 0 ? null : drop,
        };
        return Event(EventCode.RewardForBattle).Long(Owner.gameId).Reward(reward);
    }

    /// <summary>Five parts that the profile does not have, offered for one.</summary>
    static MessageWriter Exchange(ExchangeMode mode, byte grade)
    {
        var request = new MessageWriter().Byte((byte)mode).Byte(grade);
        // The count is that of the five-part mode whatever mode is passed, so the exchange of no
        // kind differs from the other in its mode byte alone.
        for (var i = 0; i < ExchangeWriter.UsedItemsNum(ExchangeMode.fiveToOneRandom); i++)
            request.Short(Weapon).Byte(0);
        return Event(EventCode.AllowExchangeParts).Short(Weapon).Byte(0).Block(request.ToArray());
    }

    /// <summary>
    /// Keeps at least one byte and drops at least one: of 8 bytes, 1 to 7 remain. The answer must
    /// be two bytes or longer for that to hold.
    /// </summary>
    MessageWriter Cut(MessageWriter answer)
    {
        var bytes = answer.ToArray();
        var cut = new MessageWriter();
        cut.Bytes(bytes[..random.Next(1, bytes.Length)]);
        return cut;
    }

    short Unknown() => (short)random.Next(1000, short.MaxValue);

    int Negative() => -random.Next(1, int.MaxValue);

    short Negative16() => (short)-random.Next(1, short.MaxValue);

    /// <summary>
    /// The bound keeps soft plus this value from overflowing. With a balance of 5000 the largest
    /// result is 2147478646, and the sum 2147483646 is still a positive int.
    /// </summary>
    int Huge() => random.Next(1, int.MaxValue - Profile.soft);

    void Reconnect()
    {
        game.Await(() => game.Shows(Loc.GetText("SERVER_DAMAGED") ?? ""));
        game.Click(Loc.GetText("CONNECT") ?? "");
        // Find gives null until the menu scene is there, which compares as false and keeps the
        // wait going.
        game.Await(() => Scenes.Find<Routing>()?.curState == Routing.States.main);
        game.AwaitAnswer();
    }
}
