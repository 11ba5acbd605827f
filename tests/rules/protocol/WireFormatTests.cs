/*
 * Spells out the bytes of plans, the battle start record, events, recorded actions, shot results
 * and whole turns, and checks the writers and readers against them. Events and Records map the
 * expected bytes, as hex text, to the object or the action that must produce them. Their keys are
 * the theory cases, and each case looks up its own entry by key. Spaces in the hex group the
 * fields for the eye and are removed by Hex.
 */
namespace QuorvelLib.Tests;

/// <summary>The bytes are a contract with the game server and with stored replays, so they are spelled out.</summary>
public class WireFormatTests
{
    /// <summary>
    /// Written as 2301 01: the amount as a little-endian short, then the lethal flag.
    /// </summary>
    static readonly AppliedDamage Fatal = new(0x0123, true);
    /// <summary>
    /// Written as a count and then each victim: 02, 04 2301 01, 05 0700 00.
    /// </summary>
    static readonly List<PlayerDamage> Blast = [new(4, Fatal), new(5, new AppliedDamage(7, false))];

    /// <summary>
    /// The first byte is the event type, and the order on the wire differs from that of the
    /// constructor. In 06 01 0300 0502 the type is followed by owner 1, instance 3 and cell 0x205,
    /// and the victims come last.
    /// </summary>
    static readonly Dictionary<string, GameEvent> Events = new()
    {
        ["01 02 03 09"] = new LightEvent(look: 2, hide: 3, time: 9),
        ["02 03 0A"] = new HideEvent(hide: 3, time: 10),
        ["03 01 02 2301 01 09"] = new MolotovEvent(src: 1, victim: 2, Fatal, time: 9),
        ["04 01 02 2301 01 09"] = new PoisonEvent(src: 1, victim: 2, Fatal, time: 9),
        ["05 01 02 2301 01"] = new BleedEvent(src: 1, victim: 2, Fatal),
        ["06 01 0300 0502 02 04230101 05070000"] = new MortarFireEvent(owner: 1, cellId: 0x205, Blast, instanceId: 3),
        ["07 0800 0300 01 02 2301 01 09"] = new TrapEvent(1, 2, Fatal, time: 9, weaponId: 8, instanceId: 3),
        ["08 0800 0300 01 02 09 02 04230101 05070000"] = new MineEvent(1, 2, Blast, 9, weaponId: 8, instanceId: 3),
        ["09 06"] = new PreparationEvent(actor: 6),
        ["C8 02"] = new GameOverEvent(GameResult.teamBWin),
    };

    // Soldier 0 stands at (2, 4) and a wounded enemy at (3, 4), cell 0x53; the enemy's reload always acts first.
    static readonly Dictionary<string, Action<Skirmish>> Records = new()
    {
        ["00 01 01 01  01 01 01 01 6400 00 6400 01 00 00"] = s => s.Aim(0, 1),
        ["00 05 01 01  01 01 01 01 0000 00 0000 00 00 00"] = s => s.Aim(0, 1)[1].position += new Point2(17, 0),
        ["04 01 02 01  01 01 01 8200 00 6400 00 00 00"] = s => s.Aim(0, 1, AbilityId.buckshot)[0].ammunition.active = 1,
        ["00 01 01 02  01 01 01 01 6400 00 6400 01 00 00  01  01 01 01 01 6400 00 6400 01 00 00"] =
            s => s.Aim(0, 1)[0].stats.behavior.doubleShot = true,
        ["15"] = s => s.Use(0, AbilityId.evasion),
        ["1A"] = s => s.Use(0, AbilityId.sprint),
        ["1C"] = s => s.Use(0, AbilityId.medicine),
        ["1D"] = s => s.Use(0, AbilityId.fade),
        ["1E"] = s => s.Use(0, AbilityId.lieDown),
        ["1F 01 C800 00 01"] = s => s.Use(0, AbilityId.stab),
        ["1F FA"] = s => s.Use(0, AbilityId.stab)[1].stats.hp.Setup(1000),
        ["20 01"] = s => s.Aim(0, 1, AbilityId.marker),
        ["20 FA"] = s => s.Aim(0, 2, AbilityId.marker),
        ["22"] = s => s.Use(0, AbilityId.freeFade),
        ["63 01"] = s => s.Use(0, AbilityId.changeWeapon),
        ["64 05 02 0204 0704"] = s => s.Move(0, 2, 4, 9, 4),
        ["65"] = s => s.Use(0, AbilityId.reload),
        ["78 00 0000 5300 01  02 00E10000 012C0100"] = s => s.Throw(0, AoeType.fragmentation, 3, 4),
        ["78 06 0600 0A00 01  00"] = s => s.Throw(0, AoeType.rpg, 10, 0),
        ["78 01 0100 5300 01"] = s => s.Throw(0, AoeType.smoke, 3, 4),
        ["78 02 0200 5300 01  01 01"] = s => s.Throw(0, AoeType.stun, 3, 4),
        ["78 03 0300 5300 01"] = s => s.Throw(0, AoeType.molotov, 3, 4),
        ["78 04 0400 5300 01"] = s => s.Throw(0, AoeType.poison, 3, 4),
        ["78 07 0700 5300 01  03 00005300 01003F00 02006700"] = s => s.Throw(0, AoeType.trap, 3, 4),
        ["78 08 0800 5300 01  0000"] = s => s.Throw(0, AoeType.mortarFire, 3, 4),
        ["78 0C 0C00 5300 01"] = s => s.Throw(0, AoeType.drone, 3, 4),
        ["78 0D 0D00 5300 01  0000"] = s => s.Throw(0, AoeType.mine, 3, 4),
    };

    /// <summary>
    /// The hex text alone is handed to xUnit, so a failing case shows its bytes by name.
    /// </summary>
    public static TheoryData<string> EventBytes => [.. Events.Keys];

    public static TheoryData<string> RecordBytes => [.. Records.Keys];

    [Fact]
    public void A_plan_is_a_count_and_its_records()
    {
        // Eight calls leave six records, because Prepare drops the first reload and starts the
        // plan anew.
        var plan = new ActionProtocol();
        plan.Reload();
        plan.Prepare();
        plan.UseAbility(AbilityId.evasion);
        // The coordinates are flat x and y pairs, so four numbers are written as a count of 2
        // cells.
        plan.Move([3, 4, 3, 5]);
        plan.Shot(7, AbilityId.aimedShot);
        plan.Aoe(11, 0x0123);
        plan.ChangeWeapon();
        plan.Reload();

        Assert.Equal(Hex("06  15  64 05 02 0304 0305  02 07  78 0B00 2301  63  65"), plan.GetBytes());
        // The ability goes before the target on the wire, the reverse of the argument order.
        Assert.Equal(Hex("02 03 05 03 05"), new ActionProtocolFacade().TwoShots(5, 3));
    }

    [Fact]
    public void The_battle_start_record_names_the_map_and_every_character()
    {
        var game = new TbsGame(Sketch.Open(20, 9), 1, Design.Create(), new LoadedDice(), new NullLogger());
        game.gameData.character[Design.Soldier].tree[9] = PassiveId.speed;
        var properties = new CharacterCreationProperties(0, Team.B)
        {
            name = "Уж",
            weapon = Design.Carbine,
            weaponDurability = 300,
            damageItem = 2,
            tree = new TalentTree([0, 0, 0, 0, 0, 0, 0, 0, 0, 1]),
        };
        game.AddPlayer(properties, game.map.Get(7, 8));
        // Makes the character visible, which sets the last byte of the record to 01.
        game.GetPers(0).visibility.Seeable();
        // After the length and name of the map come the characters. In this one 0400 is the
        // weapon, 2C01 is durability 300, 0200 is the damage item, ten talent bytes follow, and
        // the name takes 4 bytes for two letters. The cell (7, 8) and the visibility close it.
        var bytes = Hex("06 536B65746368 01  00 01 00 0400 2C01 FFFF 0200 00000000000000000001 04 D0A3D0B6 07 08 01");
        var reader = new GameInfoReader();

        reader.Read(bytes);

        // The same bytes are both expected from the game and fed to the reader, so the two sides
        // cannot drift apart together.
        Assert.Equal(bytes, game.GetGameInfo());
        Assert.Equal("Sketch", reader.map);
        Assert.True(Assert.Single(reader.initInfo) is { x: 7, y: 8, visible: 1 });
        Assert.Equivalent(properties, reader.initInfo[0].GetProperties());
    }

    [Theory]
    [MemberData(nameof(EventBytes))]
    public void Events_are_written_and_read_as(string hex)
    {
        var builder = new ByteBuilder(64);
        Events[hex].Write(builder);

        Assert.Equal(Hex(hex), builder.GetUsedBytes());
        // The added 01 is the event count. With no players, nothing is expected after the event.
        Assert.Equivalent(Events[hex], Assert.Single(Transcript.Of(Hex("01" + hex), players: 0).events));
    }

    /// <summary>
    /// Cells are numbered row by row over a width of 20: (3, 4) is 4 * 20 + 3 = 83, written 5300.
    /// In a stab, 1F 01 C800 00 01 holds target 1, damage 200, not lethal, and place 1 in the order
    /// of the turn, after the enemy's reload at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordBytes))]
    public void Actions_are_recorded_as(string hex)
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 3, 4), (Team.B, 19, 8));
        // At 900 hit points the stab finds its target. One of the cases sets them back to 1000 and
        // gets FA in place of the target.
        battle[1].stats.hp.Setup(900);
        // The entry gives its orders and may also change the battle, so it has to run before the
        // turn is played.
        Records[hex](battle.Use(1, AbilityId.reload));

        var turn = battle.Turn();

        var builder = new ByteBuilder(64);
        battle[0].plan.Write(builder);
        // The first two bytes are the character's id and visibility. What remains is the action
        // count, 01, and the record.
        Assert.Equal(Hex("01" + hex), builder.GetUsedBytes()[2..]);
        Assert.Equal(Hex(hex)[0], turn.Action<NetAction>(0).abilityId);
    }

    [Fact]
    public void Action_records_are_read_field_by_field()
    {
        // Character 3 announces seven records but six actions come out: the shot 00 02 ends after
        // its second byte and yields none. In the trap record, 01 0300 0402 is one trap, instance
        // 3 on cell 0x204.
        var turn = Transcript.Of(
            Hex("00  03 01 07  1F 04 2301 01 06  20 05  63 01  00 02  78 07 0900 0502 06 01 0300 0402"
                + "78 02 0900 0502 06 02 04 05  78 0D 0900 0502 06 FFFF"),
            players: 1);

        Assert.Equal(VisibilityCode.lighted, turn.visibility[3]);
        Assert.Collection(
            turn.Actions<NetAction>(3),
            action => Assert.True(action is StabNetAction { target: 4, damage: (0x123, true), order: 6 }),
            action => Assert.True(action is MarkerNetAction { target: 5 }),
            action => Assert.True(action is ChangeWeaponNetAction { targetWeapon: 1 }),
            action => Assert.True(action is TrapNetAction { weaponId: 9, instIds: [3], cellIds: [0x204] }),
            action => Assert.True(action is StunNetAction { cellId: 0x205, order: 6, affectedList: [4, 5] }),
            action => Assert.True(action is AoeNetAction { type: AoeType.mine, instanceId: Field.noInstance }));
    }

    [Fact]
    public void Shot_results_carry_their_victims_and_events()
    {
        // After order 05 come damage 2301 01, chance 5500 for 85, the hit and crit flags and four
        // events. Shot events number their types apart from turn events: 01 is a heal here and a
        // light there.
        var pointBytes = Hex("02 03 04 05 2301 01 5500 01 00  04  06 03  02 1400  01 07 0A00  05 06 2301 01");
        // A scatter result has no affected id and no hit flag, but lists its victims before the
        // events.
        var scatterBytes = Hex("02 04 05 2301 01 5500 01  02 04230101 05070000  01  01 07 0A00");
        var heal = new CompassiveHealEvent(7, 10);
        var point = new PointResult(2, 4) { affectedId = 3, order = 5, damage = Fatal, chance = 85, hit = true };
        point.events.AddRange(
            new ProvocationShotEvent(3), new BleedShotEvent(20), heal, new ThroughShotEvent(6, Fatal));
        var scatter =
            new ScatterResult(2, 4) { order = 5, damage = Fatal, chance = 85, crit = true, events = { heal } };
        scatter.victims.AddRange(Blast);

        Assert.Equal(pointBytes, point.ToBytes());
        Assert.Equal(scatterBytes, scatter.ToBytes());
        // The result bytes do not include the sum, so the reader's side has to pass it in.
        Assert.Equal(pointBytes, new PointResult(Shot.Sum.ok, new ByteReader(pointBytes)).ToBytes());
        Assert.Equal(scatterBytes, new ScatterResult(Shot.Sum.ok, new ByteReader(scatterBytes)).ToBytes());
    }

    [Fact]
    public void Results_that_lie_back_to_back_are_each_consumed_exactly()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));
        // Leaves the enemy with so little that one shot ends the game, which adds the game over
        // event and the scores to the turn.
        battle[1].stats.hp.Setup(100);
        var quiet = battle.Turn().Bytes;
        var last = battle.Aim(0, 1).Aim(1, 0).Turn().Bytes;

        // Characters come in the solver's last order, where a plan cut short precedes one that has run out.
        Assert.Equal(Hex("00  00 02 00  01 02 00"), quiet);
        // The last row is the scores, id first and then four values per character: character 0 has
        // 1 kill, damage 0x64 = 100, experience 0x58 = 88 and soft 0x26 = 38.
        Assert.Equal(
            Hex("01 C8 01  01 02 01 00 02  00 02 01 00 01 01 01 01 01 01 00 6400 01 6400 01 00 00"
                + "00 01 64000000 58000000 26000000  01 00 00000000 14000000 10000000"),
            last);

        var reader = new ByteReader([.. quiet, .. last]);
        var (first, second) = (new Transcript(), new Transcript());
        new TurnReader(2, first).Read(reader);
        // One reader goes through both turns, so a byte too many or too few in the first would
        // spoil the second.
        Assert.Equal(quiet.Length, reader.p);
        new TurnReader(2, second).Read(reader);
        // The quiet turn has no game over event and so no scores. Looking for some would eat into
        // the next turn.
        Assert.Empty(first.Scores);
        Assert.True(second.Scores[0] is { kills: 1, damage: 100, experience: 88, soft: 38 });
        Assert.Throws<EndOfStreamException>(() => new TurnReader(2, new Transcript()).Read(reader));
    }

    [Fact]
    public void An_event_of_an_unknown_type_costs_only_its_type_byte()
    {
        // Of the two turn events, 63 is unknown and takes one byte, so 09 00 is still read as a
        // preparation. The shot's two events work alike: 03 is skipped and 06 01 is read.
        var bytes = Hex("02 63 09 00  00 00 01  00 01 01 01  01 01 01 00 0000 00 0000 00 00  02 03 06 01");

        var turn = Transcript.Of(bytes, players: 1);

        Assert.IsType<PreparationEvent>(Assert.Single(turn.events));
        Assert.True(turn.Bullet(0).events is [ProvocationShotEvent { id: 1 }]);
    }

    /// <summary>
    /// Convert.FromHexString does not accept spaces, so they are removed first.
    /// </summary>
    static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
