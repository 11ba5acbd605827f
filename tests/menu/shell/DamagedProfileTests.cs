/*
 * Restarts the game on damaged storage and checks that the menu opens, that sound progress is kept
 * and that the player hears of a repair or a loss. Each test writes its damage into the
 * preferences or straight into their files and then restarts, because the storage is read at the
 * start. Damaged makes the profile cases from one whole profile, by the targeted list, by cuts and
 * bit flips, and by values of a wrong type. The other tests spoil the processes, the data version,
 * the last good copy and the raw files. WalkTheMenu then shows in some of them that the resulting
 * state can be used. Seeded random numbers let a failing case be repeated.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Kestrane.Tests;

public sealed class DamagedProfileTests
{
    const short UnknownId = 999;
    const byte UnknownCharacter = 200;
    /// <summary>
    /// Differs from the 50 that a new profile holds in these tests, so the balance alone tells
    /// whether the old progress survived.
    /// </summary>
    const int Soft = 12333;

    static readonly string[] screens = ["barracks", "workshop", "baza", "market", "shop"];

    /// <summary>Damage that names what the game does not know, or breaks the form, one case at a time.</summary>
    static readonly (string name, Action<JObject> damage)[] targeted =
    [
        ("unknown mercenary", p => p["mercenaries"]![0]!["uid"] = UnknownCharacter),
        ("every mercenary unknown", p => Each(p["mercenaries"]!, merc => merc["uid"] = UnknownCharacter)),
        ("unknown slot state", p => p["mercenaries"]![1]!["slotState"] = 9),
        ("unknown weapon", p => p["weapons"]![0]!["uid"] = UnknownId),
        ("no weapons", p => p["weapons"] = new JArray()),
        ("null weapon", p => p["weapons"] = new JArray(JValue.CreateNull())),
        ("null part", p => p["parts"] = new JArray(JValue.CreateNull())),
        ("null item", p => p["consumables"] = new JArray(JValue.CreateNull())),
        ("null mercenary", p => ((JArray)p["mercenaries"]!).Add(JValue.CreateNull())),
        ("unknown part", p => p["parts"]![0]!["weaponUid"] = UnknownId),
        ("unknown part type", p => p["parts"]![0]!["type"] = 77),
        ("unknown item", p => p["consumables"]![0]!["uid"] = UnknownId),
        ("unknown armour taken", p => p["mercenaries"]![0]!["armorItem"] = UnknownId),
        ("unknown ammunition taken", p => p["mercenaries"]![0]!["damageItem"] = UnknownId),
        ("weapon out of range", p => p["mercenaries"]![0]!["selectedWeapon"] = 99),
        ("mercenary out of range", p => p["selectedMercenary"] = 99),
        ("huge building levels", p => p["buildLvl"] = Convert.ToBase64String([255, 255, 255, 255, 255, 255])),
        ("short part counts", p => p["mercParts"] = new JArray(1)),
        ("huge rank", p => p["mercenaries"]![0]!["rank"] = short.MaxValue),
        ("level 0", p => p["level"] = 0),
        ("unknown state", p => p["mercenaries"]![0]!["state"] = 77),
        ("bonus in the future", p => p["bonusOpenedTime"] = "9999-12-31T00:00:00Z"),
        ("huge soft", p => p["soft"] = int.MaxValue),
        ("huge name", p => p["name"] = new string('x', 5000)),
        ("many weapons", p => p["weapons"] = new JArray(Enumerable.Repeat(p["weapons"]![0]!, 3000))),
        ("wrong type of list", p => p["weapons"] = "abc"),
        ("wrong type of number", p => p["soft"] = "много"),
        ("wrong type of tree", p => p["mercenaries"]![0]!["learnedTree"] = 5),
    ];

    [Fact]
    public void Every_damaged_profile_ends_in_a_working_menu_and_any_repair_or_loss_is_told()
    {
        // A restart must find just what the case stored, so the profile is shaped here and not by the fixture.
        using var game = TestGame.InMenu();
        // Enriched adds a part, which the targeted cases need: they reach for parts[0] and would
        // throw on an empty list.
        var whole = ProfileJson.Write(Enriched(game.StoredProfile));

        foreach (var (name, text) in Damaged(whole, new Random(17)))
        {
            Prefs.SetString(OfflineStore.ProfileKey, text);
            Assert.True(Prefs.Save());
            // Without a last good copy, so that the damage must be repaired or set aside.
            File.Delete(DataFolder.PathOf(Prefs.PreviousFileName));
            Restart(game, name);

            // What the reader makes of the same damaged text, with its warnings ignored. It is
            // null if no profile can be read from it at all.
            var stored = ProfileJson.ReadProfile(text, _ => { });
            var notice = game.Menu.routing.modal.Showed ? game.Menu.routing.modal.question.Text : null;
            // The text must be set aside exactly as it was stored, so that nothing is lost even
            // when the repair drops something.
            var kept = Prefs.GetString(OfflineStore.SetAsideKey + 1) == text;
            Assert.True(game.CurrentScreen == Routing.States.main, name);
            // Notice and kept copy go together: a message without a copy fails, and so does a copy
            // made in silence.
            Assert.True(kept == (notice is not null), $"{name}: kept {kept}, told '{notice}'");
            // Silence is allowed only if the profile on show matches what was read. With a notice,
            // a repair counts only when a profile could be read; otherwise the notice must say
            // that the old one was set aside.
            if (notice is null)
                Assert.True(stored is not null && Same(stored, Game.pData), $"{name}: changed without a word");
            else
                Assert.True(IsRepairOf(stored, notice) || IsAbout(notice, "PROFILE_SET_ASIDE"), name);
            Assert.Empty(game.ClippedTexts());
            WalkTheMenu(game);
            // Frees the first set-aside place for the next case, whose check looks under this same
            // number.
            Prefs.Delete(OfflineStore.SetAsideKey + 1);
        }

        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// The rows cover a kind, an id or a slot that does not exist, a time that is no number, one
    /// beyond the range of a float (1e39 against about 3.4e38), and entries that are null or of a
    /// wrong type.
    /// </summary>
    [Theory]
    [InlineData("""[{"type": 9, "duration": 60, "timeLeft": 60}]""")]
    [InlineData("""[{"type": 2, "uid": 999, "duration": 60, "timeLeft": 60}]""")]
    [InlineData("""[{"type": 4, "uid": 999, "slot": 0, "duration": 60, "timeLeft": 60}]""")]
    [InlineData("""[{"type": 1, "slot": 200, "duration": 60, "timeLeft": 60}]""")]
    [InlineData("""[{"type": 5, "slot": 40, "duration": 60, "timeLeft": 60}]""")]
    [InlineData("""[{"type": 3, "duration": "NaN", "timeLeft": 60}]""")]
    [InlineData("""[{"type": 3, "duration": 1e39, "timeLeft": 1e39}]""")]
    [InlineData("""[null, {"type": "abc"}]""")]
    public void A_stored_process_that_cannot_run_is_dropped_and_the_workshop_opens(string processes)
    {
        using var game = TestGame.InMenu(profile => profile.soft = Soft);
        Prefs.SetString(OfflineStore.ProcessesKey, processes);
        Prefs.Save();

        game.KillAndRestart();
        // Lets the menu run for a while, so that a bad process that was kept would have the chance
        // to act before the checks.
        game.RunFor(2);

        Assert.Empty(Game.procManager.processes);
        Assert.Equal(Soft, Game.pData.soft);
        WalkTheMenu(game);
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Only version 2, a readable number below the current one, replaces the profile. An
    /// unreadable, negative, missing or higher version leaves the balance at 12333 and sets nothing
    /// aside.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("-5", false)]
    [InlineData("99", false)]
    [InlineData("2", true)]
    [InlineData(null, false)]
    public void An_unreadable_or_missing_data_version_never_costs_progress_and_an_old_one_is_kept_aside(
        string? version, bool replaced)
    {
        using var game = TestGame.InMenu(profile => profile.soft = Soft);
        var stored = Prefs.GetString(OfflineStore.ProfileKey);
        if (version is null)
            Prefs.Delete(OfflineStore.VersionKey);
        else
            Prefs.SetString(OfflineStore.VersionKey, version);
        Prefs.Save();

        game.KillAndRestart();

        Assert.Equal(replaced ? 50 : Soft, Game.pData.soft);
        Assert.Equal(replaced, game.Shows(Loc.GetText("PROFILE_OLD_REPLACED")!));
        // The empty string is what a missing key reads as, so these rows also prove that no copy
        // was made.
        Assert.Equal(replaced ? stored : "", Prefs.GetString(OfflineStore.SetAsideKey + 1));
        // A missing version counts as 0 and fails the lower bound. The upper bound is 99 so that
        // the row with that version may keep it.
        Assert.InRange(OfflineStore.StoredVersion ?? 0, OfflineStore.curVersion, 99);
    }

    [Theory]
    [InlineData(null, "PROFILE_RESTORED")]
    [InlineData("abc", "PROFILE_RESTORED")]
    [InlineData("2", "PROFILE_SET_ASIDE")]
    public void A_last_good_copy_is_read_as_current_unless_its_data_version_is_known_to_be_older(
        string? version, [LocKey] string notice)
    {
        using var game = TestGame.InMenu();
        var profile = game.StoredProfile;
        profile.soft = Soft;
        // Two saves are needed: this one stores the good profile, and the one after the broken
        // text is set moves it into the last good copy.
        OfflineStore.Save(profile, []);
        Prefs.SetString(OfflineStore.ProfileKey, "{");
        Assert.True(Prefs.Save());
        var copy = DataFolder.PathOf(Prefs.PreviousFileName);
        // The version is changed in the copy's file and not through Prefs, so that the main file
        // stays as it was saved.
        var stored = JObject.Parse(File.ReadAllText(copy));
        if (version is null)
            stored.Remove(OfflineStore.VersionKey);
        else
            stored[OfflineStore.VersionKey] = version;
        File.WriteAllText(copy, stored.ToString());

        game.KillAndRestart();

        // A copy known to be older is not restored, so the player starts anew with 50.
        Assert.Equal(notice == "PROFILE_RESTORED" ? Soft : 50, Game.pData.soft);
        Assert.True(game.Shows(Loc.GetText(notice)!));
    }

    [Theory]
    [InlineData(false, Soft, "PREFS_RESTORED")]
    [InlineData(true, 50, "PREFS_RESET")]
    public void A_garbled_preferences_file_gives_way_to_its_last_good_copy_and_the_player_is_told(
        bool copyToo, int soft, string notice)
    {
        using var game = TestGame.InMenu();
        var profile = game.StoredProfile;
        profile.soft = Soft;
        // Saved twice with the same balance, so that both the file and its last good copy hold
        // 12333. The changed name makes the second save differ from the first.
        OfflineStore.Save(profile, []);
        profile.name = "Ёж";
        OfflineStore.Save(profile, []);
        game.KillAndRestart();
        var file = DataFolder.PathOf(Prefs.FileName);
        Garble(file);
        if (copyToo)
            Garble(DataFolder.PathOf(Prefs.PreviousFileName));

        game.KillAndRestart();

        Assert.Equal(soft, Game.pData.soft);
        Assert.True(game.Shows(Loc.GetText(notice)!));
        Assert.Empty(game.ClippedTexts());
        // Each unreadable file is kept under a new name: one when the copy could still be used,
        // two when both were garbled.
        Assert.Equal(copyToo ? 2 : 1, Directory.GetFiles(DataFolder.Root, "*.unreadable-*").Length);
        game.Confirm();
        game.Click("barracks");
        Assert.Equal(Routing.States.barracks, game.CurrentScreen);
    }

    [Fact]
    public void A_bit_flip_in_the_preferences_gives_way_to_the_last_good_profile_or_is_told()
    {
        using var game = TestGame.InMenu();
        var profile = game.StoredProfile;
        profile.soft = Soft;
        OfflineStore.Save(profile, []);
        game.KillAndRestart();
        var file = DataFolder.PathOf(Prefs.FileName);
        var good = File.ReadAllBytes(file);
        // A flip that makes the balance another number leaves a profile as good as any, which nothing can tell.
        var balance = System.Text.Encoding.UTF8.GetBytes(Soft.ToString(CultureInfo.InvariantCulture));
        // Where the digits 12333 begin in the file, so that flips which land on them can be told
        // from the rest.
        var balanceAt = good.AsSpan().IndexOf(balance);
        var random = new Random(3);

        for (var i = 0; i < 60; i++)
        {
            var at = random.Next(good.Length);
            // Flip works in place, so it gets a copy and good stays whole for the next round.
            File.WriteAllBytes(file, Flip([.. good], at, random));
            // Written anew each round, since the restart before may have replaced the last good
            // copy.
            File.WriteAllBytes(DataFolder.PathOf(Prefs.PreviousFileName), good);
            Restart(game, $"bit flipped at {at}");

            var told = game.Menu.routing.modal.Showed;
            // Flipping the second lowest bit of the digit 1 gives 3, and 12333 becomes 32333, a
            // valid balance. Only flips in these five bytes may change it.
            var inBalance = at >= balanceAt && at < balanceAt + balance.Length;
            var notice = told ? game.Menu.routing.modal.question.Text : "";
            Assert.True(Game.pData.soft == Soft || inBalance, $"flipped at {at}: soft {Game.pData.soft}, '{notice}'");
            Assert.Equal(Routing.States.main, game.CurrentScreen);
            if (told)
                game.Confirm();
        }

        Assert.DoesNotContain(game.Complaints, complaint => !complaint.Contains("cannot be read"));
    }

    /// <summary>
    /// Puts a stray quote in the middle and cuts off the last quarter: of 100 bytes, byte 50 is
    /// replaced and 75 remain. The file must not be empty.
    /// </summary>
    static void Garble(string file)
    {
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] = (byte)'"';
        File.WriteAllBytes(file, bytes[..(bytes.Length * 3 / 4)]);
    }

    /// <summary>
    /// Adds the name of the damage to whatever the start throws, as one test runs through many
    /// cases. The first error stays inside as the cause.
    /// </summary>
    static void Restart(TestGame game, string damage)
    {
        try
        {
            game.KillAndRestart();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"The menu fails on: {damage}", error);
        }
    }

    static IEnumerable<(string name, string text)> Damaged(string whole, Random random)
    {
        foreach (var (name, damage) in targeted)
        {
            // Parsed anew for every case, so that damage does not pile up from one to the next.
            var profile = JObject.Parse(whole);
            damage(profile);
            yield return (name, profile.ToString());
        }

        for (var i = 0; i < 12; i++)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(whole);
            var at = random.Next(bytes.Length);
            // Rounds 0, 3, 6 and 9 cut the text and the other eight flip a bit. A flip that breaks
            // the UTF-8 form comes back from GetString as a replacement character, because the
            // profile is stored as text.
            yield return i % 3 == 0
                ? ($"truncated at {at}", whole[..at])
                : ($"bit flipped at {at}", System.Text.Encoding.UTF8.GetString(Flip(bytes, at, random)));
        }

        JToken[] wrongValues = ["abc", JValue.CreateNull(), new JArray(), new JObject(), true, -1, 1e40];
        for (var i = 0; i < 12; i++)
        {
            var profile = JObject.Parse(whole);
            // Only the leaves are candidates, so a wrong value lands in the place of a number, a
            // text, a flag or a null, never of a whole list.
            var values = profile.Descendants().OfType<JValue>().ToList();
            var value = values[random.Next(values.Count)];
            var wrong = wrongValues[random.Next(wrongValues.Length)];
            // The path must be read before Replace, which takes the value out of the tree.
            var name = $"{value.Path} = {wrong.ToString(Newtonsoft.Json.Formatting.None)}";
            value.Replace(wrong.DeepClone());
            yield return (name, profile.ToString());
        }
    }

    /// <summary>
    /// Changes exactly one bit, in the caller's own array, and returns that array.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at, Random random)
    {
        bytes[at] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    static void Each(JToken list, Action<JToken> change)
    {
        foreach (var item in list)
            change(item);
    }

    // A part and an item taken along, so that damage has more to hit.
    static PlayerData Enriched(PlayerData profile)
    {
        profile.soft = Soft;
        var weapon = profile.weapons[0].uid;
        // The part belongs to a weapon the profile already has, so the whole profile is sound
        // until a case damages it.
        profile.AddPart(weapon, (short)PartType.barrel);
        profile.mercenaries[0].armorItem = profile.consumables[0].uid;
        return profile;
    }

    /// <summary>
    /// Looks for the text inside the notice, which may say more than that.
    /// </summary>
    static bool IsAbout(string notice, [LocKey] string key) => notice.Contains(Loc.GetText(key)!);

    static bool IsRepairOf(PlayerData? stored, string notice) =>
        stored is not null && IsAbout(notice, "PROFILE_REPAIRED");

    /// <summary>
    /// Lists of things are compared by their count, mercenaries by their uids in order.
    /// </summary>
    static bool Same(PlayerData stored, PlayerData shown) =>
        (stored.soft, stored.hard, stored.level, stored.weapons.Count, stored.parts.Count, stored.consumables.Count)
        == (shown.soft, shown.hard, shown.level, shown.weapons.Count, shown.parts.Count, shown.consumables.Count)
        && stored.mercenaries.Select(merc => merc.uid).SequenceEqual(shown.mercenaries.Select(merc => merc.uid));

    /// <summary>Opens every screen of the menu, and one of the armoury, and comes back home.</summary>
    internal static void WalkTheMenu(TestGame game)
    {
        // A notice from the start would otherwise stand in the way of the clicks.
        if (game.Menu.routing.modal.Showed)
            game.Confirm();
        foreach (var screen in screens)
        {
            // The first click opens the screen and the second, on the same button, leaves it
            // again.
            game.Click(screen);
            game.Click(screen);
        }
        game.Click("weaponBtn");
        game.Click(game.Menu.routing.header.back);
        Assert.Equal(Routing.States.main, game.CurrentScreen);
    }
}
