/*
 * Checks that downloaded maps and texts are kept as files, that the preferences hold only their
 * versions, and that damage to a file makes the item read as absent. Most tests write through the
 * Save helper, disturb the files or the preferences directly, and then read back through
 * DownloadStore. Further tests cover the move of items and versions that lie in the preferences
 * under their bare names.
 */
using System.Text;

namespace Kestrane.Tests;

/// <summary>Downloaded game data lies in files of its own, and a damaged one is taken as absent.</summary>
public sealed class DownloadStoreTests
{
    const int Version = 4;

    static readonly string Weapons = Resources.Text("Data/Weapons") ?? "";

    static string MapFile(string name) => DataFolder.PathOf("downloads/maps/" + name);

    [Fact]
    public void A_large_map_is_kept_byte_for_byte_and_the_preferences_only_learn_its_version()
    {
        using var host = new HeadlessHost();
        var map = new byte[32_767];
        new Random(3).NextBytes(map);

        // Two of the names must not be used as given: one climbs out of the folder and the other
        // is the key of the offline profile. Save still reports success, and neither name may
        // appear in the preferences.
        Assert.True(Save(("Zavod", map), ("../Escape", map), (OfflineStore.ProfileKey, map)));
        Prefs.Save();

        Assert.Equal(map, DownloadStore.ReadMap("Zavod"));
        Assert.Equal(Weapons, DownloadStore.ReadText("Weapons"));
        Assert.Equal((Version, false), (Prefs.GetInt(DownloadStore.VersionKey("Zavod")), Prefs.Has("Zavod")));
        Assert.False(Prefs.Has("../Escape") || Prefs.Has(OfflineStore.ProfileKey));
        // The map alone has 32,767 bytes, so a preferences file of at most 2,000 cannot contain
        // it.
        Assert.InRange(new FileInfo(DataFolder.PathOf(Prefs.FileName)).Length, 1, 2_000);
    }

    [Fact]
    public void A_stored_item_that_was_damaged_reads_as_absent_and_never_as_other_bytes()
    {
        using var host = new HeadlessHost();
        var random = new Random(8);
        var map = new byte[2_000];
        random.NextBytes(map);
        // Sixty rounds with a fixed seed go through five kinds of damage in turn; where i % 5 is 4
        // no case applies, and the file simply stays deleted.
        for (var i = 0; i < 60; i++)
        {
            Save(("Zavod", map));
            var file = File.ReadAllBytes(MapFile("Zavod"));
            File.Delete(MapFile("Zavod"));
            switch (i % 5)
            {
                case 0:
                    // Next stays below the length, so at least one byte is missing, and the file
                    // may even be empty.
                    File.WriteAllBytes(MapFile("Zavod"), file[..random.Next(file.Length)]);
                    break;
                case 1 or 2:
                    // Flipping one bit with XOR always changes the byte, so the file is sure to
                    // differ from what was saved.
                    file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                    File.WriteAllBytes(MapFile("Zavod"), file);
                    break;
                case 3:
                    Directory.CreateDirectory(MapFile("Zavod"));
                    break;
            }

            Assert.Null(DownloadStore.ReadMap("Zavod"));
            // A directory left here would block the file that the next round saves.
            if (Directory.Exists(MapFile("Zavod")))
                Directory.Delete(MapFile("Zavod"));
        }
    }

    [Fact]
    public void A_directory_where_an_item_belongs_keeps_the_data_version_so_that_it_comes_again()
    {
        using var host = new HeadlessHost();
        // A directory under the file's name makes the write fail. Save then returns false and
        // records no version, so the map does not pass for up to date.
        Directory.CreateDirectory(MapFile("Zavod"));

        Assert.False(Save(("Zavod", [1, 2])));
        Assert.False(Prefs.Has(DownloadStore.VersionKey("Zavod")));
    }

    [Fact]
    public void Items_that_older_versions_kept_in_the_preferences_move_to_files_at_the_next_start()
    {
        // The preferences are filled in the setup callback, before the login scene loads, because
        // the move happens during that start.
        using var game = new TestGame(game =>
        {
            Prefs.SetString("Weapons", Weapons);
            Prefs.SetString("Train_lvl", "карта");
            Prefs.SetString("Server_only_map", "чужая карта");
            // The entries from here on must stay where they are: a name with a space and an
            // exclamation mark, a window place, a number, an empty text, and a map whose file name
            // is taken by a directory.
            Prefs.SetString("Odd name!", "не файл");
            Prefs.SetString("WindowPlace", "10,20,1280,720");
            Prefs.SetFloat(SettingsPrefs.volumeKey, 0.3f);
            Prefs.SetString("Crossroads", "");
            Directory.CreateDirectory(MapFile("Zavod"));
            Prefs.SetString("Zavod", "не перенести");
            Scenes.Register("Tutorial", _ => { });
            game.Load(Login.SceneName);
        });

        Assert.Equal(Weapons, DownloadStore.ReadText("Weapons"));
        Assert.Equal(Encoding.UTF8.GetBytes("карта"), DownloadStore.ReadMap("Train_lvl"));
        Assert.Equal(Encoding.UTF8.GetBytes("чужая карта"), DownloadStore.ReadMap("Server_only_map"));
        // Moved items get version 1. Moved gives -1 for a name still in the preferences, so one
        // comparison checks both the removal and the version.
        Assert.Equal([1, 1, 1], ((string[])["Weapons", "Train_lvl", "Server_only_map"]).Select(Moved));
        Assert.Equal(("не файл", "10,20,1280,720"), (Prefs.GetString("Odd name!"), Prefs.GetString("WindowPlace")));
        Assert.Equal(0.3f, Prefs.GetFloat(SettingsPrefs.volumeKey));
        Assert.Equal(("", "не перенести"), (Prefs.GetString("Crossroads"), Prefs.GetString("Zavod")));
    }

    [Fact]
    public void A_version_kept_under_an_items_bare_name_moves_to_its_own_key_and_a_key_added_since_is_left_alone()
    {
        using var host = new HeadlessHost();
        // The file is saved normally and only its version is put back under the bare name.
        // ArmorSlot is a number too, but no stored item has that name, so it must not be taken for
        // a version.
        Save(("Zavod", [1, 2]));
        Prefs.Delete(DownloadStore.VersionKey("Zavod"));
        Prefs.SetInt("Zavod", Version);
        Prefs.SetInt("ArmorSlot", 5);

        DownloadStore.MoveOutOfPreferences();
        // This text is set after the first move, and the second call must leave it alone, although
        // its name is of the same form as names that do move.
        Prefs.SetString("Later_setting", "a,b");
        DownloadStore.MoveOutOfPreferences();

        Assert.Equal((Version, false), (Prefs.GetInt(DownloadStore.VersionKey("Zavod")), Prefs.Has("Zavod")));
        Assert.Equal(("a,b", 5), (Prefs.GetString("Later_setting"), Prefs.GetInt("ArmorSlot")));
        Assert.Null(DownloadStore.ReadMap("Later_setting"));
        Assert.Equal([1, 2], DownloadStore.ReadMap("Zavod"));
    }

    static int Moved(string name) =>
        Prefs.Has(name) ? -1 : Prefs.GetInt(DownloadStore.VersionKey(name));

    /// <summary>
    /// Each save also carries the weapons text, so a test about maps writes one settings text as
    /// well. Map names must differ, since ToDictionary throws on a duplicate.
    /// </summary>
    static bool Save(params (string Name, byte[] Bytes)[] maps) => DownloadStore.Save(
        new DictDataHolder(
            maps.ToDictionary(map => map.Name, map => map.Bytes),
            new() { ["Weapons"] = Encoding.UTF8.GetBytes(Weapons) }),
        Version);
}
