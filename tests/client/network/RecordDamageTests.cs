/*
 * Checks that GameLog picks a free id for a new record whatever state the records folder and its
 * LastID.bin are in. Fill lays out record files, one directory with a number for a name and a
 * counter file in the chosen state; Save then writes a record through a GameLog, and the tests
 * look at its id and at the files on disk.
 */
namespace Kestrane.Tests;

/// <summary>Record folders damaged by hand, by a crash or by an older game never make a battle lose a record.</summary>
public sealed class RecordDamageTests
{
    enum Counter { Missing, Behind, Ahead, Truncated, Negative, Garbage, Directory }

    [Fact]
    public void A_new_record_never_takes_the_name_of_anything_in_the_records_folder()
    {
        // The fixed seed makes a failing layout come back on the next run.
        var random = new Random(17);
        foreach (var counter in Enum.GetValues<Counter>())
        {
            for (var round = 0; round < 4; round++)
            {
                using var host = new HeadlessHost();
                // Each id from 0 to 7 is present with a chance of one in three, so gaps and an
                // empty set can occur. The directory's number may match a record or be free, up to
                // 9.
                var records = Enumerable.Range(0, 8).Where(_ => random.Next(3) == 0).ToHashSet();
                var blocked = random.Next(10);
                var before = Fill(records, blocked, counter, random);

                var log = new GameLog(GameLog.DefaultPath, new NullLogger());
                // The elements are evaluated in order, so the first record is saved before a
                // second GameLog looks for its own id.
                var ids = new[] { Save(log), new GameLog(GameLog.DefaultPath, new NullLogger()).CreateRecord([]).id };

                var setting = $"{counter}, records {string.Join(' ', records)}, directory {blocked}";
                Assert.True(ids[1] > ids[0], setting);
                Assert.DoesNotContain(ids[0], records.Select(id => (long)id).Append(blocked));
                Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
                // Only the last two bytes are compared with the payload, so the file may hold
                // other data before them.
                Assert.Equal([9, 9], File.ReadAllBytes(GameLog.DefaultPath + ids[0])[^2..]);
            }
        }
    }

    [Fact]
    public void Looking_for_the_next_id_makes_no_folder_beside_the_records()
    {
        using var host = new HeadlessHost();
        var first = new GameLog(GameLog.DefaultPath, new NullLogger());
        Save(first);

        Assert.Equal(1, new GameLog(GameLog.DefaultPath, new NullLogger()).CreateRecord([]).id);
        // DefaultPath is a prefix to which the id is appended, so a directory with exactly that
        // name would be a stray one.
        Assert.False(Directory.Exists(GameLog.DefaultPath));
        Assert.Empty(host.Errors);
    }

    static long Save(GameLog log)
    {
        var record = log.CreateRecord([9, 9]);
        log.SaveRecord(record);
        return record.id;
    }

    /// <returns>The record files and what they hold.</returns>
    static Dictionary<string, byte[]> Fill(HashSet<int> records, int blocked, Counter counter, Random random)
    {
        var path = GameLog.DefaultPath;
        Directory.CreateDirectory(path + blocked);
        // The id that the directory occupies is left out, because a file cannot be written under a
        // directory's name.
        var files = records.Where(id => id != blocked).ToDictionary(id => path + id, id => new[] { (byte)id });
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(name, bytes);

        var last = path + "LastID.bin";
        var highest = records.DefaultIfEmpty(-1).Max();
        // With records 2 and 5 the highest is 5: Behind stores 0 to 5, Ahead 6 to 105, and
        // Truncated 0 to 7 of the eight bytes. With no records the highest is -1 and Behind stores
        // 0. Missing and Directory give null.
        byte[]? stored = counter switch
        {
            Counter.Behind => BitConverter.GetBytes((long)random.Next(highest + 1)),
            Counter.Ahead => BitConverter.GetBytes((long)highest + 1 + random.Next(100)),
            Counter.Truncated => BitConverter.GetBytes(20L)[..random.Next(8)],
            Counter.Negative => BitConverter.GetBytes(-1L - random.Next(100)),
            Counter.Garbage => [.. Enumerable.Range(0, 8).Select(_ => (byte)random.Next(256))],
            _ => null,
        };
        if (stored != null)
            File.WriteAllBytes(last, stored);
        else if (counter == Counter.Directory)
            Directory.CreateDirectory(last);
        return files;
    }
}
