/*
 * Tests that preferences and logs survive kills, damage and obstacles on disk, using a real
 * temporary folder per test. A HeadlessHost opened on the folder plays one run of the game, and
 * opening a second one, or calling KillAndRestart, plays the next run, which has only the files to
 * go by. Between runs the tests truncate, replace or block files and then check the values
 * recovered, the errors reported and the damaged files set aside. A host must be killed or
 * disposed of before another is opened on the same folder.
 */
namespace Kestrane.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    string PrefsFile => Path.Combine(folder, Prefs.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_finished_frames_preferences_survive_a_kill_even_in_the_middle_of_the_next_save()
    {
        var host = new HeadlessHost(folder);
        var id = Prefs.InstallationId;
        Prefs.SetFloat("Volume", 0.3f);
        // Non-Latin letters and quotation marks check that encoding and escaping survive the round
        // trip.
        Prefs.SetString("Name", "Егерь \"1\"");
        // Finishing the frame is what saves: there is no explicit Save, and the kill below gives
        // no chance for one.
        host.Step();
        // Imitates a save cut off half-way through writing its temporary file.
        File.WriteAllText(PrefsFile + ".new", "{ \"Volume\": ");
        host.Kill();

        using var restarted = new HeadlessHost(folder);
        Assert.Equal((id, 0.3f, "Егерь \"1\""),
            (Prefs.InstallationId, Prefs.GetFloat("Volume"), Prefs.GetString("Name")));
        // Unix file modes do not exist on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PrefsFile));
    }

    [Theory]
    [InlineData("{ \"Volume\": 1, ")]
    [InlineData("[1]")]
    [InlineData("")]
    public void Unreadable_preferences_are_set_aside(string text)
    {
        File.WriteAllText(PrefsFile, text);

        using var host = new HeadlessHost(folder);

        // The first case does contain a Volume of 1, yet the fallback is expected: nothing is
        // salvaged from a file that does not parse.
        Assert.Equal(7, Prefs.GetInt("Volume", 7));
        Assert.Single(host.Errors);
        // The damaged text must still be there, unchanged, under its new name.
        Assert.Equal(text, File.ReadAllText(Directory.GetFiles(folder, "*.unreadable-*").Single()));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 7)]
    public void A_folder_where_the_preferences_belong_is_set_aside_and_saving_goes_on(bool copy, int count)
    {
        using (new HeadlessHost(folder))
        {
            // Two saves leave 4 in the file and 3 in the previous copy, so a result of 3 can only
            // come from the copy, and 7 is the fallback when both are gone.
            Prefs.SetInt("Count", 3);
            Prefs.Save();
            Prefs.SetInt("Count", 4);
            Prefs.Save();
        }
        File.Delete(PrefsFile);
        // The note makes the folder non-empty, so it has to be moved aside whole.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(PrefsFile).FullName, "note"), "kept");
        if (!copy)
            File.Delete(Path.Combine(folder, Prefs.PreviousFileName));

        using var host = new HeadlessHost(folder);
        Assert.Equal(count, Prefs.GetInt("Count", 7));
        Prefs.SetInt("Count", 5);

        Assert.True(Prefs.Save());
        var aside = Directory.GetDirectories(folder, "*.unreadable-*").Single();
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "note")));
        host.KillAndRestart();
        Assert.Equal(5, Prefs.GetInt("Count"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_save_is_reported_and_made_up_for_at_the_quit_or_after_a_while(bool quits)
    {
        using var host = new HeadlessHost(folder);
        // A folder at the file's path makes the save fail.
        var obstacle = Directory.CreateDirectory(PrefsFile);
        Prefs.SetInt("Count", 3);
        Assert.False(Prefs.Save());
        host.RunFor(1);
        // Many frames have passed since the failure, yet it is reported only once.
        Assert.Single(host.Errors);

        obstacle.Delete();
        if (quits)
            host.Restart();
        host.RunFor(10);
        // The kill discards whatever is only in memory, so the 3 must have reached the disk by the
        // quit or by a later attempt within the ten seconds.
        host.KillAndRestart();

        Assert.Equal(3, Prefs.GetInt("Count"));
    }

    [Fact]
    public void Leftovers_of_an_interrupted_save_never_block_the_next_one()
    {
        using var host = new HeadlessHost(folder);
        Directory.CreateDirectory(PrefsFile + ".new");
        Prefs.SetInt("Count", 1);
        Assert.True(Prefs.Save());
        // Also checks that the save left the folder in place, since deleting a missing one throws.
        Directory.Delete(PrefsFile + ".new");
        File.WriteAllText(PrefsFile + ".new", "{ \"Count\": ");
        File.SetAttributes(PrefsFile + ".new", FileAttributes.ReadOnly);
        Prefs.SetInt("Count", 2);
        Assert.True(Prefs.Save());
        var previous = PrefsFile + ".bak";
        File.Delete(previous);
        Directory.CreateDirectory(previous);
        // The content must survive although the path is needed for the previous copy, which is why
        // the file is searched for in the whole tree below.
        File.WriteAllText(Path.Combine(previous, "kept.txt"), "someone's");
        Prefs.SetInt("Count", 3);

        Assert.True(Prefs.Save());
        // The third save turns the file holding 2 into the previous copy. The quotes are part of
        // the search because numbers are stored as strings.
        Assert.Contains("\"2\"", File.ReadAllText(previous));
        Assert.Single(Directory.GetFiles(folder, "kept.txt", SearchOption.AllDirectories));
        host.KillAndRestart();
        Assert.Equal(3, Prefs.GetInt("Count"));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each case damages the file, its last good copy, or both, after two saves, and the start must recover the
    /// newest values that survive, say what it did, and keep every damaged file.
    /// </summary>
    [Theory]
    [InlineData("truncated", "", PrefsRecovery.Restored, 1, 1)]
    [InlineData("bit-flipped", "", PrefsRecovery.Restored, 1, 1)]
    [InlineData("array", "", PrefsRecovery.Restored, 1, 1)]
    [InlineData("missing", "", PrefsRecovery.Restored, 1, 0)]
    [InlineData("", "truncated", PrefsRecovery.None, 2, 0)]
    [InlineData("truncated", "bit-flipped", PrefsRecovery.Reset, 0, 2)]
    [InlineData("truncated", "missing", PrefsRecovery.Reset, 0, 1)]
    [InlineData("missing", "bit-flipped", PrefsRecovery.Reset, 0, 1)]
    public void A_damaged_file_falls_back_to_its_last_good_copy(
        string fileDamage, string copyDamage, PrefsRecovery expected, int count, int kept)
    {
        var host = new HeadlessHost(folder);
        // Leaves 2 in the file and 1 in its copy, which tells the expected counts apart: 2 is the
        // file, 1 the copy, 0 neither.
        foreach (var value in (int[])[1, 2])
        {
            Prefs.SetInt("Count", value);
            Assert.True(Prefs.Save());
        }
        host.Kill();
        Damage(PrefsFile, fileDamage);
        Damage(PrefsFile + ".bak", copyDamage);

        using var restarted = new HeadlessHost(folder);

        Assert.Equal((expected, count), (Prefs.TakeRecovery(), Prefs.GetInt("Count")));
        // Taking the outcome clears it, so it is announced once.
        Assert.Equal(PrefsRecovery.None, Prefs.TakeRecovery());
        // A missing file leaves nothing to keep, hence the lower counts in those cases.
        Assert.Equal(kept, Directory.GetFiles(folder, "*.unreadable-*").Length);
        Prefs.SetInt("Count", 3);
        Assert.True(Prefs.Save());
    }

    /// <summary>
    /// The file must exist, as it is read even when it is then deleted. A word without a case
    /// leaves it untouched.
    /// </summary>
    static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "bit-flipped":
                // Turns the first brace, 0x7B, into 0x6B, the letter k, so the length stays the
                // same but the text no longer parses.
                bytes[Array.IndexOf(bytes, (byte)'{')] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case "array":
                // Valid JSON, but a list where an object is needed.
                File.WriteAllText(path, "[\"Count\", 9]");
                break;
            case "missing":
                File.Delete(path);
                break;
        }
    }

    [Fact]
    public void A_killed_runs_log_is_kept_beside_the_next_ones()
    {
        var host = new HeadlessHost(folder);
        Log.Info("before the kill");
        host.Kill();

        using var restarted = new HeadlessHost(folder);
        Log.Info("after the restart");

        Assert.Contains("before the kill", File.ReadAllText(Path.Combine(folder, Log.PreviousFileName)));
        // The running host still has this log open for writing, so the reader must allow that by
        // sharing, which File.ReadAllText does not do on Windows.
        using var current = new StreamReader(
            new FileStream(Path.Combine(folder, Log.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.DoesNotContain("before the kill", current.ReadToEnd());
    }

    [Fact]
    public void The_folder_may_be_named_in_a_roundabout_way()
    {
        // The folder "elsewhere" does not exist, so the path works on Unix only if it is
        // normalised before use.
        using var host = new HeadlessHost($"{folder}//elsewhere/../.");

        Log.Info("here");

        Assert.True(File.Exists(Path.Combine(folder, Log.FileName)));
    }

    [Fact]
    public void The_game_goes_on_when_its_folder_cannot_be_written()
    {
        // Nothing can be created beneath a plain file, whatever the user's permissions.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        using var host = new HeadlessHost(Path.Combine(folder, "file", "data"));

        Prefs.SetInt("Count", 3);
        host.Step();

        Assert.Equal(3, Prefs.GetInt("Count"));
        Assert.Contains(host.Errors, error => error.Contains(Prefs.FileName));
    }

    /// <summary>
    /// The cases climb out directly, climb out after first going down, and start from the root.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Data/../../secret")]
    [InlineData("/etc/passwd")]
    public void Paths_cannot_leave_their_folder(string path)
    {
        using var host = new HeadlessHost(folder);

        Assert.Throws<ArgumentException>(() => Resources.Text(path));
        Assert.Throws<ArgumentException>(() => DataFolder.Read(path));
    }
}
