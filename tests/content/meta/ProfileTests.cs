/*
 * Pins down the profile's JSON form, the way its stacks and selections behave, and the work of
 * ProfileCreator and ProfileRepairer. Most tests start from a fresh default profile, spoil or
 * extend it, run one operation and compare the result. Selections are indexes into the profile's
 * lists and not uids, with -1 for no weapon, so the order of weapons and mercenaries matters
 * throughout. Repair returns whether it changed anything and adds a line to the given list for a
 * change it made.
 */
using Newtonsoft.Json;
using Quorvel.Common;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>The player's profile: its stored form, its stacks, and how it is made and repaired.</summary>
public class ProfileTests
{
    /// <summary>
    /// The order of members and the form of numbers count, because the round trip is compared as
    /// text. The line breaks serve only the reader and are removed before comparing.
    /// </summary>
    const string profileJson = """
        {"name":"Ann","hard":10,"soft":50,"exp":7,"level":2,"selectedMercenary":0,
        "bonusOpenedTime":"2024-05-06T07:08:09Z","timeLeftToOpen":-1.0,"buildLvl":"AQAAAAIA",
        "mercParts":[0,30,0,0,0,0,0,0],
        "mercenaries":[{"slot":0,"slotState":2,"uid":4,"state":2,"rank":3,"selectedWeapon":0,"armorItem":-1,
        "damageItem":5,"learnedTree":"AQEBAAAAAAAAAA==","InBattle":false,"Injured":true}],
        "medkits":2,"weapons":[{"uid":83,"durability":70}],"parts":[{"weaponUid":33,"type":2,"count":4}],
        "consumables":[{"uid":5,"count":10}]}
        """;

    readonly ProfileCreator creator = KsData.profileCreator;
    readonly PlayerData pd = KsData.profileCreator.CreateDefault();

    [Fact]
    public void The_profile_keeps_its_json_form()
    {
        var loaded = JsonConvert.DeserializeObject<PlayerData>(profileJson)!;

        Assert.Equal(2, loaded.BuildLvl(BuildingType.workshop));
        Assert.Equal([1, 1, 1, 0, 0, 0, 0, 0, 0, 0], loaded.SelectedMercenary().learnedTree);
        Assert.Equal(profileJson.ReplaceLineEndings(""), JsonConvert.SerializeObject(loaded));
        // An unset time has no kind, so it is written without the Z that UTC times carry.
        Assert.Contains("\"bonusOpenedTime\":\"0001-01-01T00:00:00\",", JsonConvert.SerializeObject(pd));
    }

    [Fact]
    public void A_process_keeps_its_json_form()
    {
        var start = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // The UTC kind of the start time yields the Z, the enum is written as its number, and
        // whole floats keep their decimal, as in 90.0.
        var process = new Process(ProcessType.itemProduction, start, 90, 1) { timeLeft = 1.5f, uid = 5 };

        Assert.Equal(
            """{"type":4,"startTime":"2024-05-06T07:08:09Z","timeLeft":1.5,"duration":90.0,"slot":1,"uid":5}""",
            JsonConvert.SerializeObject(process));
    }

    [Fact]
    public void Missing_members_keep_their_defaults()
    {
        var loaded = JsonConvert.DeserializeObject<PlayerData>("""{"mercenaries":[{}],"unknown":1}""")!;

        // Absent lists must come out empty and not null, and absent numbers keep the class's own
        // defaults, such as level 1, rather than 0.
        Assert.Empty(loaded.consumables);
        Assert.Equal((1, -1), (loaded.level, loaded.SelectedMercenary().armorItem));
    }

    [Fact]
    public void A_stack_grows_in_place_and_goes_with_its_last_piece()
    {
        var part = new Part(83, (byte)PartType.butt);
        pd.AddPart(part);
        pd.AddPart(part);
        pd.AddConsumable(2, 1);
        pd.AddConsumable(1, 3);

        Assert.Equal(2, Assert.Single(pd.parts).count);
        // The elements are evaluated from left to right: two calls use up the stack of two, and
        // the third finds nothing.
        Assert.Equal([true, true, false], [pd.UsePart(part), pd.UsePart(part), pd.UsePart(part)]);
        Assert.Equal([true, false], [pd.UseConsumable(2), pd.UseConsumable(2)]);
        Assert.Empty(pd.parts);
        // The new player already owns 10 each of consumables 1 and 5, so adding 3 makes 13, while
        // the single piece of 2 came and went.
        Assert.Equal([(1, 13), (5, 10)], pd.consumables.Select(item => ((int)item.uid, (int)item.count)));
    }

    [Fact]
    public void A_new_player_has_three_armed_mercenaries_and_five_closed_slots()
    {
        Assert.Equal((50, 10, 2, 30), (pd.soft, pd.hard, pd.medkits, pd.mercParts[1]));
        Assert.Equal([2, 4, 0, 250, 250, 250, 250, 250], pd.mercenaries.Select(merc => (int)merc.uid));
        Assert.Equal(Enumerable.Range(0, 8), pd.mercenaries.Select(merc => (int)merc.slot));
        Assert.Equal([3, 1, 1], pd.mercenaries[..3].Select(merc => (int)merc.rank));
        Assert.All(pd.mercenaries[3..], merc => Assert.Equal(MercSlotState.closed, merc.slotState));
        Assert.All(pd.mercenaries[..3], merc =>
        {
            var main = KsData.data.weapon[KsData.data.character[merc.uid].main];
            Assert.Equivalent(new { uid = main.myId, main.durability }, pd.SelectedWeaponFor(merc));
            // Learned slots must be filled from the front without a gap, as TakeWhile stops at the
            // first one that is not 1: rank 3 needs 1, 1, 1 at the start.
            Assert.Equal(merc.rank, merc.learnedTree.TakeWhile(slot => slot == 1).Count());
        });
    }

    /// <summary>
    /// The expected value is a position in the owned list. Weapon 10 wins over 93 in the first
    /// case; without it 93 wins at position 2; if neither is owned, position 0 is taken.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 1, 93, 10 }, 2)]
    [InlineData(new short[] { 1, 81, 93, 11 }, 2)]
    [InlineData(new short[] { 1, 81 }, 0)]
    [InlineData(new short[0], -1)]
    public void A_rifleman_prefers_his_own_rifle_then_any_he_knows_then_anything(short[] owned, short expected)
    {
        pd.weapons = [.. owned.Select(uid => new PlayerData.Weapon { uid = uid })];

        creator.FindValidWeaponFor(pd, pd.mercenaries[0]);

        Assert.Equal(expected, pd.mercenaries[0].selectedWeapon);
    }

    /// <summary>
    /// The refused selections lie before the list, on a closed slot and just past the eight slots;
    /// 2 is valid and must survive.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(5, 0)]
    [InlineData(8, 0)]
    [InlineData(2, 2)]
    public void Validation_repairs_selections_that_point_at_nothing(int selected, int expected)
    {
        pd.selectedMercenary = selected;
        pd.mercenaries[1].selectedWeapon = 40;
        pd.weapons[0] = null!;

        creator.Validate(pd);

        Assert.Equal(expected, pd.selectedMercenary);
        // With weapon 0 gone, the first mercenary falls back to weapon 1, which the second gets as
        // well in place of 40. The third keeps index 2, so the gap must not shift the later
        // weapons.
        Assert.Equal([1, 1, 2, -1], pd.mercenaries[..4].Select(merc => (int)merc.selectedWeapon));
    }

    [Fact]
    public void A_closed_slot_holds_no_weapon()
    {
        var closed = pd.mercenaries.FindIndex(merc => merc.slotState == MercSlotState.closed);
        pd.mercenaries[closed].selectedWeapon = 0;
        var repairs = new List<string>();

        Assert.True(new ProfileRepairer(KsData.data, creator).Repair(pd, [], repairs));

        Assert.Equal(-1, pd.mercenaries[closed].selectedWeapon);
        // One entry also shows that the rest of a default profile needs no repair.
        Assert.Single(repairs);
    }

    /// <summary>
    /// The limit is 20 UTF-16 units, and a hedgehog takes two. The second name has 14 before them,
    /// so three fit exactly; the third has 13, and a cut at 20 would split the fourth, so 19
    /// remain.
    /// </summary>
    [Theory]
    [InlineData("ЁжикЁжикЁжикЁжикЁжикЁжик", "ЁжикЁжикЁжикЁжикЁжик")]
    [InlineData("Ёжик в тумане 🦔🦔🦔🦔", "Ёжик в тумане 🦔🦔🦔")]
    [InlineData("Ёжик в тумане🦔🦔🦔🦔", "Ёжик в тумане🦔🦔🦔")]
    public void An_over_long_name_is_cut_between_characters(string name, string expected)
    {
        pd.name = name;
        var repairs = new List<string>();

        Assert.True(new ProfileRepairer(KsData.data, creator).Repair(pd, [], repairs));

        Assert.Equal(expected, pd.name);
        Assert.Single(repairs);
    }

    [Fact]
    public void Only_the_injured_without_a_recovery_timer_are_healed_at_login()
    {
        // The slice is a new list over the same mercenary objects, so the state set here reaches
        // the profile.
        pd.mercenaries[..3].ForEach(merc => merc.state = MercState.injured);
        // The production process leaves its slot at the default 0, yet it must not pass for a
        // recovery of the mercenary there.
        Process[] running =
            [new() { type = ProcessType.recovery, slot = 2 }, new() { type = ProcessType.itemProduction }];

        // The result is no count: it is 1 although mercenaries 0 and 1 are both healed, and -1
        // when there was nobody to heal.
        Assert.Equal(1, creator.CheckForDeadWithNoHealProcess(pd, running));
        Assert.Equal([false, false, true], pd.mercenaries[..3].Select(merc => merc.Injured));
        Assert.Equal(-1, creator.CheckForDeadWithNoHealProcess(pd, running));
    }

    [Fact]
    public void A_stored_profile_keeps_the_parts_that_answers_and_drops_know_and_only_those()
    {
        // Weapons are assembled from parts of types beyond the five basic ones.
        var (weapon, design) = KsData.data.weapon.dict.First(pair => pair.Value.parts.Any(part => part.type > 4));
        var kept = design.parts.Max(part => part.type);
        // One past the design's highest type is certain to be a type that this weapon does not
        // have.
        var foreign = (short)(kept + 1);
        pd.parts.Add(new() { weaponUid = (short)weapon, type = kept, count = 1 });
        pd.parts.Add(new() { weaponUid = (short)weapon, type = foreign, count = 1 });

        Assert.True(new ProfileRepairer(KsData.data, creator).Repair(pd, [], []));

        Assert.Equal([kept], pd.parts.Select(part => part.type));
        Assert.Equal((true, false), (KsData.data.HasPart(weapon, kept), KsData.data.HasPart(weapon, foreign)));
    }
}
