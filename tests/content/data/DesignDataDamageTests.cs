/*
 * Damages one packaged settings text at a time and checks that loading refuses it with a
 * DesignDataException that names the place. Load is the common path: it puts the changed text
 * among the packaged ones, builds GameData and then runs DesignDataCheck over the result, so a
 * fault may surface in either stage. Damage comes from hand-written edits, from removed or
 * regraded entries, and from seeded random cuts and bit flips. The last test checks the opposite,
 * that a fault in the checking code is not reported as bad data.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using QuorvelLib;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>Damaged design data is refused at load, naming the file and the entry, and never fails in play.</summary>
public class DesignDataDamageTests
{
    /// <summary>
    /// Kept as text, so each case parses a copy of its own and an edit cannot leak into another
    /// case.
    /// </summary>
    static readonly Dictionary<string, string> Packaged =
        GameData.settingsFiles.ToDictionary(name => name, name => new EngineDataHolder().Read(name));

    /// <summary>
    /// Each row gives the file, the entry that the error must name, and the edit. The entry has to
    /// match the key that the edit touches, which for Meta is a member name and not an id.
    /// </summary>
    public static TheoryData<string, string, Action<JObject>> Damage => new()
    {
        { "Characters", "0", data => data["0"]!["tree"]![0] = 2147483647 },
        { "Characters", "1", data => data["1"]!["hp"] = "abc" },
        { "Characters", "2", data => data["2"]!["main"] = 9999 },
        { "Characters", "3", data => data["3"] = null },
        { "Characters", "4", data => data["4"]!["tree"] = new JArray(1, 2) },
        { "Characters", "5", data => data["5"]!["myId"] = 6 },
        { "Characters", "6", data => data["6"]!["tree"]![1] = 200 },
        { "Weapons", "1", data => data["1"]!["accuracy"] = new JArray() },
        { "Weapons", "2", data => data["2"]!["grade"] = 9 },
        { "Special", "1", data => data["1"]!["type"] = 0 },
        { "Lootbox", "0", data => data["0"]!["loot"]![0] = JObject.Parse("""{ "type": 6, "uid": 99 }""") },
        { "Lootbox", "1", data => data["1"]!["loot"]![1] = null },
        { "Passive", "5", data => data["5"]!["$type"] = "QuorvelLib.Data.Nowhere, QuorvelLib" },
        { "Meta", "partsForRanks", data => data["partsForRanks"] = null },
        { "Meta", "timeCost", data => data["timeCost"] = new JArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_refused_with_its_file_and_entry(string file, string entry, Action<JObject> damage)
    {
        var json = JObject.Parse(Packaged[file]);
        damage(json);

        var error = Assert.Throws<DesignDataException>(() => Load(file, json.ToString()));

        Assert.Equal((file, entry), (error.File, error.Entry));
        Assert.Contains($"'{file}'", error.Message);
    }

    [Theory]
    [InlineData(1, "0")]
    [InlineData(4, "10")]
    public void A_grade_that_edited_weapons_leave_empty_is_refused_at_the_lootbox_that_draws_from_it(
        int grade, string box)
    {
        // Regrading all weapons of one grade leaves each weapon valid by itself. The fault shows
        // only in a lootbox that draws from the emptied grade, so the error names that box and its
        // message also mentions Weapons, the text that was edited.
        var json = JObject.Parse(Packaged["Weapons"]);
        foreach (var weapon in json.Properties().Where(weapon => (int)weapon.Value["grade"]! == grade))
            weapon.Value["grade"] = GameData.exclusiveGrade;

        var error = Assert.Throws<DesignDataException>(() => Load("Weapons", json.ToString()));

        Assert.Equal(("Lootbox", box), (error.File, error.Entry));
        Assert.Contains("'Weapons'", error.Message);
    }

    [Fact]
    public void A_text_without_an_entry_that_the_rules_name_is_refused_with_that_id()
    {
        // With the entry gone there is none to point at, so the missing id is looked for in the
        // message and Entry is not checked.
        var json = JObject.Parse(Packaged["Abilities"]);
        json.Remove("26");

        var error = Assert.Throws<DesignDataException>(() => Load("Abilities", json.ToString()));

        Assert.Equal("Abilities", error.File);
        Assert.Contains("'26'", error.Message);
    }

    [Fact]
    public void Truncated_or_bit_flipped_texts_load_whole_or_fail_naming_their_file()
    {
        // The fixed seed makes the damage the same in each run, so a failure can be repeated.
        var random = new Random(11);
        foreach (var (file, text) in Packaged)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            for (var i = 0; i < 24; i++)
            {
                var damaged = (byte[])bytes.Clone();
                // Of 24 rounds, 6 cut the text to a shorter length, possibly to nothing, and 18
                // flip a single bit of one byte.
                if (i % 4 == 0)
                    damaged = damaged[..random.Next(damaged.Length)];
                else
                    damaged[random.Next(damaged.Length)] ^= (byte)(1 << random.Next(8));

                // GetString turns invalid bytes into replacement characters and does not throw, so
                // such damage still reaches the loader.
                var error = Record.Exception(() => Load(file, Encoding.UTF8.GetString(damaged)));

                // No error is also a valid result, as a flipped bit may only turn one digit into
                // another. A different exception, or the name of another file, fails.
                if (error != null)
                    Assert.True(error is DesignDataException { File: var at } && at == file, $"{file}: {error}");
            }
        }
    }

    [Fact]
    public void A_fault_of_the_check_itself_is_not_taken_for_damaged_data()
    {
        var data = new EngineGameDataFactory(new DictDataHolder([], Texts())).Create(new NullLogger());
        // The reader refuses every null, so one can only come from the code that holds the data.
        data.weapon.dict.Values.First().parts = null!;

        // The null is put in after loading. Throws wants the exact type, so the check must let
        // this exception through and not wrap it in a DesignDataException.
        Assert.Throws<NullReferenceException>(() => DesignDataCheck.Checked(data));
    }

    /// <summary>
    /// Built anew on each call, because Load overwrites one of the entries.
    /// </summary>
    static Dictionary<string, byte[]> Texts() =>
        Packaged.ToDictionary(entry => entry.Key, entry => Encoding.UTF8.GetBytes(entry.Value));

    static GameData Load(string file, string text)
    {
        var texts = Texts();
        texts[file] = Encoding.UTF8.GetBytes(text);
        var factory = new EngineGameDataFactory(new DictDataHolder([], texts));
        return DesignDataCheck.Checked(factory.Create(new NullLogger()));
    }
}
