using System.Buffers.Binary;
using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>
/// The stand-in's own answer to a request that the client made, with one field made wrong on the way: each must
/// change nothing on the client and cost the connection, so that the next login brings the server's profile.
/// </summary>
public sealed class AskedAnswerTests : IDisposable
{
    const short Item = 0;
    const short Weapon = 11;
    const short Unknown = 30000;
    const short OtherWeapon = 12;
    const short PricedInHard = 2;
    /// <summary>
    /// The second case buys this slot, but no case hires anyone into it.
    /// </summary>
    const byte Nobody = 6;

    /// <summary>A hired mercenary at the highest rank.</summary>
    const byte Veteran = 7;
    const float Month = 30 * 24 * 3600;
    // Healed by the heal before.
    const byte Healed = 2;

    readonly StandInServer server = new();
    readonly TestGame game;

    public AskedAnswerTests()
    {
        // This has to be set before the game logs in, or the profile would be made without the
        // supplies.
        server.Logins.PrepareProfile = Rich;
        game = TestGame.InOnlineMenu(server);
        // The latest connection is the one that the game has just made; its account is the
        // server's side of the profile.
        account = server.Clients[^1].LoggedIn;
        // Four wounded, for four heals, and two processes to finish that outlast the test.
        foreach (var slot in (byte[])[0, 1, 2, Veteran])
        {
            account.Profile.mercenaries[slot].state = MercState.injured;
            account.Processes.Add(server.Rules.Processes.Recovery(slot, MercState.injured));
        }
        // These two are what the finish cases ask to end.
        Run(server.Rules.Processes.Upgrade(account.Profile, BuildingType.barracks));
        Run(server.Rules.Processes.Weapon(account.Profile, OtherWeapon));
        // The wounds and processes were added on the server after the client had logged in, so a
        // new login has to bring them to the client.
        Reconnect();
    }

    /// <summary>A request, the answer that it brings, and what is made wrong in that answer.</summary>
    public sealed record Case(string What, Action<NetSystem> Ask, EventCode Answer, Func<byte[], byte[]> Wrong);

    static PlayerData Profile => Game.pData;

    readonly OfflineAccount account;

    public void Dispose()
    {
        // The client goes first, while the server that it talks to still exists.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_asked_for_answer_with_one_field_wrong_changes_nothing_and_costs_the_connection()
    {
        // Failures are gathered instead of asserted at once, so that one run names all the cases
        // that fail.
        var taken = new List<string>();
        foreach (var (what, ask, answer, wrong) in Cases())
        {
            // The state is kept as text, which later changes to the profile cannot touch.
            // Processes leaves out the countdowns, so that passing time does not look like a
            // change.
            var before = (ProfileJson.Write(Profile), Processes());
            game.Logged.Clear();
            var (tampered, refused) = (false, false);
            // The first byte of a message is its event code. Only the expected answer is altered,
            // on a clone, and other messages pass as they are. The flags are joined with |= so
            // that a later message does not clear them.
            server.Tamper = bytes =>
            {
                var ours = bytes[0] == (byte)answer;
                tampered |= ours;
                refused |= bytes[0] == (byte)EventCode.OnError;
                return [ours ? wrong((byte[])bytes.Clone()) : bytes];
            };

            ask(Game.netSystem);
            // Until the client has read it: it has either changed the profile or logged what it made of it.
            game.Await(() => refused || before != (ProfileJson.Write(Profile), Processes())
                || game.Logged.Any(entry => entry.Level != LogLevel.Info && entry.Text.Contains($"{answer}")));
            // The hook is taken off before Reconnect, whose login must arrive unaltered.
            server.Tamper = null;

            // A refused request or an answer that never came proves nothing about the client, so
            // this is checked first and counts as a failure of the case.
            if (refused || !tampered)
                taken.Add($"{what}: the stand-in refused the request");
            else if (before != (ProfileJson.Write(Profile), Processes()))
                taken.Add($"{what} changed the profile");
            else if (!game.Errors.Any(error => error.Contains("answer does not fit")))
                taken.Add($"{what} was not told");
            Reconnect();
        }

        Assert.Empty(taken);
    }

    static IEnumerable<Case> Cases()
    {
        // Byte 0 is the event code, so the fields start at 1: in this answer the slot is at 1 and
        // the balance at 2.
        yield return new("A slot bought as another", net => net.BuyMercSlot(5), EventCode.AllowBuyMercSlot, Byte(1, 200));
        yield return new("A slot's balance", net => net.BuyMercSlot(6), EventCode.AllowBuyMercSlot, Int(2, LessSoft));
        // Slots 3 and 4 are the ones that Rich marks as purchased and leaves empty for these two
        // hires.
        yield return new("A recruit's uid", net => net.HireMercenary(3, 3), EventCode.AllowHireMercenary, Byte(2, 200));
        yield return new("A recruit's weapon", net => net.HireMercenary(4, 3), EventCode.AllowHireMercenary,
            Short(3, _ => -5));
        // The client has 5 medkits here and the heal uses one, but the answer says that 3 are
        // left.
        yield return new("A heal's medkit count", net => net.HealMercenary(2, HealMode.Medkit),
            EventCode.AllowHealMercenary, Int(3, () => Profile.medkits - 2));
        yield return new("A heal's balance", net => net.HealMercenary(Veteran, HealMode.Hard),
            EventCode.AllowHealMercenary, Int(3, MoreHard));
        // The request heals slot 1, but the answer names slot 2, which an earlier case has already
        // healed on the server.
        yield return new("A heal of the healthy", net => net.HealMercenary(1, HealMode.Hard),
            EventCode.AllowHealMercenary, Byte(1, Healed));
        yield return new("A heal's way", net => net.HealMercenary(0, HealMode.Hard), EventCode.AllowHealMercenary,
            Byte(2, 7));
        // Each of these cases learns a different talent, because the server keeps what it has
        // granted.
        yield return new("A talent's id", net => net.LearnAbility(0, 5, 1), EventCode.AllowLearnAbility, Byte(2, 200));
        yield return new("A talent's level", net => net.LearnAbility(0, 6, 1), EventCode.AllowLearnAbility, Byte(3, 9));
        yield return new("A talent's balance", net => net.LearnAbility(0, 7, 1), EventCode.AllowLearnAbility,
            Int(4, MoreHard));
        yield return new("A rank for nobody", net => net.RaiseMercRank(0), EventCode.AllowToRaiseMercRank,
            Byte(1, Nobody));
        yield return new("A rank above the highest", net => net.RaiseMercRank(0), EventCode.AllowToRaiseMercRank,
            Byte(1, Veteran));
        yield return new("A free box's drop", net => net.OpenBonusLootbox(), EventCode.AllowOpenBonusLootbox,
            Short(4, _ => Unknown));
        // In the answer for a bought box the uid is at 1, the soft balance at 3, the gold at 7 and
        // a drop at 12.
        yield return new("A box's uid", net => net.BuyLootbox(0), EventCode.AllowBuyLootbox, Short(1, _ => Unknown));
        yield return new("A box's balance", net => net.BuyLootbox(0), EventCode.AllowBuyLootbox, Int(3, LessSoft));
        yield return new("A box's gold", net => net.BuyLootbox(PricedInHard), EventCode.AllowBuyLootbox,
            Int(7, MoreHard));
        yield return new("A box's drop", net => net.BuyLootbox(0), EventCode.AllowBuyLootbox, Short(12, _ => Unknown));
        yield return new("A medkit's slot", net => net.ProduceMedkit(0), EventCode.AllowProduceMedkit, Byte(1, 1));
        yield return new("A medkit's balance", net => net.ProduceMedkit(0), EventCode.AllowProduceMedkit,
            Int(2, LessSoft));

        yield return new("An item's uid", net => net.ProduceItem(0, Item), EventCode.AllowProduceItem,
            Short(2, _ => Unknown));
        yield return new("An item's slot", net => net.ProduceItem(0, Item), EventCode.AllowProduceItem, Byte(1, 7));
        yield return new("An item's balance", net => net.ProduceItem(0, Item), EventCode.AllowProduceItem,
            Int(4, LessSoft));
        yield return new("A weapon's uid", net => net.ProduceWeapon(Weapon), EventCode.AllowProduceWeapon,
            Short(1, _ => Unknown));
        yield return new("An exchange's part", net => net.ExchangeParts(Exchange()), EventCode.AllowExchangeParts,
            Short(1, _ => Unknown));
        yield return new("An exchange's grade", net => net.ExchangeParts(Exchange()), EventCode.AllowExchangeParts,
            Byte(9, 9));
        yield return new("An exchange's parts", net => net.ExchangeParts(Exchange()), EventCode.AllowExchangeParts,
            Short(10, _ => Unknown));
        // Reconnect clears only the workshop's orders, not upgrades, so each of these cases takes
        // a building of its own, and none takes the barracks, whose upgrade already runs.
        yield return new("An upgrade's building", Upgrade(BuildingType.workshop), EventCode.AllowUpgradeBuilding,
            Byte(1, 40));
        yield return new("An upgrade's level", Upgrade(BuildingType.medicalCenter), EventCode.AllowUpgradeBuilding,
            Byte(2, 1));
        yield return new("An upgrade's balance", Upgrade(BuildingType.armory), EventCode.AllowUpgradeBuilding,
            Int(3, LessSoft));
        yield return new("An upgrade's gold", Upgrade(BuildingType.commandCenter), EventCode.AllowUpgradeBuilding,
            Int(3, MoreHard));
        // The request itself is valid and ends the barracks upgrade; the altered byte makes the
        // answer speak of something that is not running.
        yield return new("A finish of nothing",
            net => net.FinishProcess(ProcessType.upgradeBuilding, (byte)BuildingType.barracks, 0),
            EventCode.AllowFinishProcess, Byte(2, 7));
        yield return new("A finish's balance", net => net.FinishProcess(ProcessType.weaponProduction, 0, OtherWeapon),
            EventCode.AllowFinishProcess, Int(5, MoreHard));
        // Flipping a bit of the last byte keeps the length right and spoils only the text.
        yield return new("A name that was not asked for", net => net.ChangePlayerName("Ёжик"),
            EventCode.PlayerNameChanged, bytes => Flip(bytes, ^1));
        yield return new("A name's length", net => net.ChangePlayerName("Ёж"), EventCode.PlayerNameChanged,
            Int(1, () => -1));
        yield return new("A choice of nobody", net => net.ChangeCharacter(1), EventCode.AllowChangeCharacter,
            Byte(1, Nobody));
        yield return new("A weapon not owned", net => net.ChangeWeapon(0, 1), EventCode.AllowChangeWeapon,
            Short(2, _ => 999));
        // XOR with both codes turns one into the other, as a ^ (a ^ b) = b. Both answers carry a
        // slot at 1 and a balance at 2, so only the code tells them apart.
        yield return new("Another answer of the same shape", net => net.ProduceMedkit(0), EventCode.AllowProduceMedkit,
            bytes => Flip(bytes, 0, (byte)EventCode.AllowProduceMedkit ^ (byte)EventCode.AllowBuyMercSlot));
    }

    static void Rich(PlayerData profile)
    {
        (profile.soft, profile.hard, profile.medkits) = (50_000, 50_000, 5);
        Array.Fill(profile.mercParts, (short)500);
        profile.mercenaries[3].slotState = MercSlotState.purchased;
        profile.mercenaries[4].slotState = MercSlotState.purchased;
        // This loop has to come before the FindPart below, which relies on a part of type 0 being
        // there.
        foreach (var part in KsData.data.weapon[Weapon].parts)
            profile.AddPart(Weapon, part.type);
        // Three exchanges' worth besides, which the weapon's own does not use.
        profile.FindPart(Weapon, 0)!.count += 15;
        // The last upgrade, which is paid in gold.
        profile.buildLvl[(int)BuildingType.commandCenter] = MetaPolicy.maxBuildLvl - 1;
        var veteran = profile.mercenaries[Veteran];
        (veteran.uid, veteran.slotState, veteran.rank) = (3, MercSlotState.picked, MetaPolicy.maxRank);
        KsData.profileCreator.AddAndSelectWeaponAfterAddingMercenary(profile, veteran);
    }

    void Run(Process process)
    {
        // Duration and time left are equal, as in a process that has only just begun, and a month
        // keeps it from ending by itself.
        process.duration = process.timeLeft = Month;
        account.Processes.Add(process);
    }

    static Action<NetSystem> Upgrade(BuildingType building) => net => net.UpgradeBuilding((byte)building);

    static byte[] Exchange()
    {
        var request = ExchangeWriter.FiveToOneRandom(1);
        for (var i = 0; i < 5; i++)
            request.AddPart(Weapon, 0);
        return request.GetBytes();
    }

    /// <summary>A balance above the client's own, which no payment leaves.</summary>
    static int MoreHard() => Profile.hard + 1;

    /// <summary>A balance that some payment may leave, but not the price that the design data gives.</summary>
    static int LessSoft() => Profile.soft - 1;

    /// <summary>
    /// The bytes are changed in place and handed back, so the caller must pass a copy, as the
    /// Tamper hook does.
    /// </summary>
    static Func<byte[], byte[]> Byte(int at, byte value) => bytes =>
    {
        bytes[at] = value;
        return bytes;
    };

    /// <summary>
    /// The function gets the true value from the answer, though it may ignore it. Fields of more
    /// than one byte are little-endian.
    /// </summary>
    static Func<byte[], byte[]> Short(int at, Func<short, short> wrong) => bytes =>
    {
        var field = bytes.AsSpan(at, sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(field, wrong(BinaryPrimitives.ReadInt16LittleEndian(field)));
        return bytes;
    };

    /// <summary>
    /// The value comes from a function, so the profile is read when the answer passes and not when
    /// the case is made.
    /// </summary>
    static Func<byte[], byte[]> Int(int at, Func<int> wrong) => bytes =>
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at, sizeof(int)), wrong());
        return bytes;
    };

    /// <summary>
    /// An Index can also count from the end, as ^1 does for the last byte. The byte is sure to
    /// change as long as one of the low eight bits is set.
    /// </summary>
    static byte[] Flip(byte[] bytes, Index at, int bits = 1)
    {
        bytes[at] ^= (byte)bits;
        return bytes;
    }

    /// <summary>What the running processes are, but not how far they have run.</summary>
    static string Processes() =>
        string.Join(", ", Game.procManager.processes.Select(process => $"{process.type} {process.slot} {process.uid}"));

    void Reconnect()
    {
        // A refused answer may already have led back to the login scene; otherwise the connection
        // is cut here, as on the call from the constructor.
        if (Scenes.Current != Login.SceneName)
        {
            Game.netSystem.ForceDisconnect();
            game.Await(() => Scenes.Current == Login.SceneName);
        }
        // The workshop's slots are free again for the next order.
        account.Processes.RemoveAll(process => process.type is ProcessType.medkitProduction or ProcessType.itemProduction);
        game.Await(() => game.Shows(Loc.GetText("CONNECT") ?? ""));
        game.Click(Loc.GetText("CONNECT") ?? "");
        // Find may give null until the menu's scene is there, so the wait covers both the loading
        // and the way to the main screen.
        game.Await(() => Scenes.Find<Routing>()?.curState == Routing.States.main);
        game.AwaitAnswer();
    }
}
