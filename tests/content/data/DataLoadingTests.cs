/*
 * Exercises the loading of settings and maps from memory and from the package. LoadWith replaces
 * one settings text in an otherwise packaged set and builds GameData from it, which lets a test
 * show how type tags, missing members and broken texts are treated. The remaining tests cover map
 * lookup by name, the once-per-run weapon list and the lower limit of the data version.
 */
using System.Text;
using QuorvelLib;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>Reading the design data and the maps, packaged or downloaded.</summary>
public class DataLoadingTests
{
    /// <summary>
    /// Starts with all packaged settings and no maps. xUnit creates a new instance for each test
    /// case, so a text or map put in by one does not reach the next.
    /// </summary>
    readonly DictDataHolder download = new([], GameData.settingsFiles.ToDictionary(
        name => name, name => Encoding.UTF8.GetBytes(new EngineDataHolder().Read(name))));

    GameData LoadWith(string name, string text)
    {
        download.settingsItems[name] = Encoding.UTF8.GetBytes(text);
        return new EngineGameDataFactory(download).Create(new NullLogger());
    }

    [Fact]
    public void A_tag_picks_the_class_and_missing_members_keep_their_defaults()
    {
        // Entry 0 is tagged and becomes MortarFireData, and its unknown member is passed over.
        // Entry 1 has no tag and becomes plain AoeData, which IsType checks exactly.
        var aoe = LoadWith("Special", """
            {
              "0": { "$type": "QuorvelLib.Data.MortarFireData, QuorvelLib", "dmgDecrease": [0, 0.5], "unknown": 1 },
              "1": { "name": "Без метки" }
            }
            """).aoe;

        Assert.Equal([0, 0.5f], Assert.IsType<MortarFireData>(aoe[0]).dmgDecrease);
        // The text gives no range, so 7 can only be the default of the class.
        Assert.Equal(7, aoe[0].range);
        Assert.Equal("Без метки", Assert.IsType<AoeData>(aoe[1]).name);
    }

    /// <summary>
    /// The cases are a type from elsewhere, a name in the right namespace that is no kind of
    /// AoeData, a data class under another assembly name, and a tag on the whole table instead of
    /// an entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "0": { "$type": "System.Diagnostics.Process, System.Diagnostics.Process" } }""")]
    [InlineData("""{ "0": { "$type": "QuorvelLib.Data.BurstFireAd, QuorvelLib" } }""")]
    [InlineData("""{ "0": { "$type": "QuorvelLib.Data.TrapData, Elsewhere" } }""")]
    [InlineData("""{ "$type": "System.Collections.Hashtable, System.Private.CoreLib" }""")]
    public void A_tag_outside_the_record_family_is_refused(string text)
    {
        var error = Assert.Throws<DesignDataException>(() => LoadWith("Special", text));

        Assert.Contains("'Special'", error.Message);
        Assert.Contains("is not a kind of AoeData", error.Message);
    }

    /// <summary>
    /// One text is empty and the other stops in the middle of a member.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"timeCost\": ")]
    public void A_broken_text_fails_with_its_name(string text) =>
        Assert.Contains("'Meta'", Assert.Throws<DesignDataException>(() => LoadWith("Meta", text)).Message);

    [Fact]
    public void A_map_is_made_by_name_from_either_source()
    {
        const string name = "Tutorial";
        // The two sources fail differently on a missing map: the downloaded one looks in its
        // dictionary, the packaged one looks for a file.
        Assert.Throws<KeyNotFoundException>(() => download.CreateMap(name));
        Assert.Throws<FileNotFoundException>(() => KsData.mapFactory.CreateMap("Nowhere"));

        download.maps[name] = Resources.Bytes("Data/Maps/" + name)!;

        Assert.All([download, KsData.mapFactory], source => Assert.Equal(name, source.CreateMap(name).name));
    }

    [Fact]
    public void The_weapon_list_is_loaded_once_for_each_run_of_the_game()
    {
        // The second pass, under a fresh host, shows that the list is loaded again in a new run
        // and not kept from the last one.
        for (var run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost();
            Assets.Weapons.WeaponAssets.Register();
            Logger.duplicateToLog = true;

            // Reads the list twice, yet the log below may hold only one loading message.
            Assert.Same(KsData.weaponList, KsData.weaponList);
            Assert.Single(host.Logged, entry => entry.Text == "WeaponList is loaded");
        }
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(-4, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void The_data_version_is_never_below_the_packaged_one(int? stored, int expected)
    {
        using var host = new HeadlessHost();
        // Null stands for nothing stored, so no update is made. Stored values of -4 and 0 still
        // read as 1, while 7 is kept.
        if (stored is { } version)
            Version.UpdateDataVersion(version);

        Assert.Equal(expected, Version.GetDataVersion());
    }
}
