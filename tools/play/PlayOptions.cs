/*
 * Turns command-line words into checked numbers and hands them out as typed settings. Parse gives
 * each word to Read, which finds it in the two tables and stores its number in values under the
 * option's name. The properties and CreateModifier look it up by that same name, so a name changed
 * in a table must be changed there too. An option that was not given has no entry, and its reader
 * falls back to null or a default.
 */
using System.Globalization;

namespace Kestrane.Tools;

/// <summary>The settings of the debug aids, as "name=number" or a bare name on the command line.</summary>
public sealed class PlayOptions
{
    const int LargestPicture = 8192;

    static readonly Option[] general =
    [
        new("timeScale", 0, 100),
        new("width", 1, LargestPicture),
        new("height", 1, LargestPicture),
        new("tap", IsSwitch: true),
    ];

    static readonly Option[] profile =
    [
        new("makeInjury"),
        new("dieOffset"),
        new("addSoft"),
        new("addHard"),
        new("addExp"),
        new("addMedkits"),
        new("fillWeapons", IsSwitch: true),
    ];

    readonly Dictionary<string, double> values = [];

    public static string Usage =>
        $"{string.Join<Option>(' ', general)}; to edit the stored profile, with {MainMenuLoader.MenuScene} as the "
        + $"scene: {string.Join<Option>(' ', profile)}";

    public float? TimeScale => (float?)Number("timeScale");
    /// <summary>
    /// The cast drops the fraction, so width=800.9 gives 800.
    /// </summary>
    public int Width => (int?)Number("width") ?? ScreenShot.DefaultWidth;
    public int Height => (int?)Number("height") ?? ScreenShot.DefaultHeight;
    public bool Tap => values.ContainsKey("tap");

    /// <summary>Null if any word is unknown, lacks its number or is out of range.</summary>
    public static PlayOptions? Parse(string[] words)
    {
        var options = new PlayOptions();
        // Stops at the first word that fails. With no words at all the result is a set of
        // defaults, not null.
        return words.All(options.Read) ? options : null;
    }

    /// <summary>Null unless an option asks for a change to the profile.</summary>
    public PlayerDataModifier? CreateModifier() => profile.Any(option => values.ContainsKey(option.Name))
        ? new PlayerDataModifier
        {
            makeInjury = (int?)Number("makeInjury") ?? PlayerDataModifier.Nobody,
            dieOffset = (float?)Number("dieOffset") ?? 0,
            addSoft = (int?)Number("addSoft") ?? 0,
            addHard = (int?)Number("addHard") ?? 0,
            addExp = (int?)Number("addExp") ?? 0,
            addMedkits = (int?)Number("addMedkits") ?? 0,
            fillWeaponsWithDifferentDurability = values.ContainsKey("fillWeapons"),
        }
        : null;

    double? Number(string name) => values.TryGetValue(name, out var value) ? value : null;

    bool Read(string word)
    {
        var parts = word.Split('=');
        if (general.Concat(profile).FirstOrDefault(each => each.Name == parts[0]) is not { } option)
            return false;
        // Only the presence of the key counts for a switch, not the 1. "tap=1" splits in two and
        // is refused.
        if (option.IsSwitch)
            return parts is [_] && values.TryAdd(option.Name, 1);
        // "width=800" passes; "width", "width=0" and "width=8=0" do not, and NaN fails the range
        // test. TryAdd refuses an option given twice, which makes Parse return null. The invariant
        // culture reads 0.5 alike on every system.
        return parts is [_, var text]
            && double.TryParse(text, CultureInfo.InvariantCulture, out var number)
            && number >= option.Min && number <= option.Max
            && values.TryAdd(option.Name, number);
    }

    /// <summary>
    /// The default bounds are those of int, so an accepted number fits the later casts to int.
    /// </summary>
    sealed record Option(string Name, int Min = int.MinValue, int Max = int.MaxValue, bool IsSwitch = false)
    {
        public override string ToString() => IsSwitch ? Name : Name + "=N";
    }
}
