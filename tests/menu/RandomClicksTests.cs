/*
 * Lets a seeded random player make a thousand moves in the menu and checks after each that nothing
 * is negative and that memory and store agree. Stock prepares a rich or a poor profile, and
 * WoundTwo adds two recovering mercenaries so that timers run from the start. The Essence
 * overloads reduce profiles and process lists to values that can be compared.
 */
using System.Text.RegularExpressions;

namespace Kestrane.Tests;

public partial class RandomClicksTests
{
    const int Moves = 1000;

    /// <summary>What the server rightly refuses when a timer runs out while its question is up.</summary>
    static readonly string[] LateRefusals = ["process to finish", "is not injured"];

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void No_run_of_clicks_breaks_the_menu_or_the_profile(bool rich, int seed)
    {
        using var game = TestGame.InMenu(profile => Stock(profile, rich), seed);
        WoundTwo(game);
        // The starting state is taken after WoundTwo, so the last assertion can be met only by the
        // moves themselves.
        var (player, start) = (new RandomPlayer(game, new Random(seed)), Essence(Game.pData));
        HashSet<Routing.States> visited = [];

        for (var move = 0; move < Moves; move++)
        {
            player.Move();
            visited.Add(game.CurrentScreen);
            // The trail is passed as the failure message, to show which moves led there.
            Assert.False(Waiting.Busy, player.Trail);
            Assert.True(Holdings(Game.pData).All(amount => amount >= 0), player.Trail);
            Assert.Equal(Essence(Prefs.GetString(OfflineStore.ProfileKey)), Essence(Game.pData));
            Assert.Equal(Essence(OfflineStore.LoadProcesses()), Essence(Game.procManager.processes));
        }

        Assert.DoesNotContain(game.Complaints, complaint => !LateRefusals.Any(complaint.Contains));
        // A run that misses a single screen fails, so a new state, or a change to Moves or the
        // seeds, can break this line with the menu itself in order.
        Assert.Equal(Enum.GetValues<Routing.States>(), visited.Order());
        Assert.NotEqual(start, Essence(Game.pData));
    }

    static void Stock(PlayerData profile, bool rich)
    {
        (profile.soft, profile.hard) = rich ? (50_000, 5_000) : (70, 2);
        Array.Fill(profile.mercParts, (short)(rich ? 500 : 26));
        Array.Fill(profile.buildLvl, (byte)(rich ? 3 : 0));
        profile.mercenaries[3].slotState = MercSlotState.purchased;
        var recipes = KsData.data.weapon.dict.Values.Where(weapon => rich || weapon.grade == 1);
        foreach (var part in recipes.SelectMany(weapon => weapon.parts))
            profile.AddPart(part.weaponId, part.type);
    }

    /// <summary>
    /// The slice is a new list over the same mercenary objects, so setting their state changes the
    /// profile too. Profile and recovery processes are saved together, and the restart makes the
    /// game load both from the store.
    /// </summary>
    static void WoundTwo(TestGame game)
    {
        var profile = game.StoredProfile;
        var wounded = profile.mercenaries[..2];
        wounded.ForEach(merc => merc.state = MercState.injured);
        OfflineStore.Save(profile, wounded.ConvertAll(merc => Game.procManager.Rules.Recovery(merc.slot, merc.state)));
        game.KillAndRestart();
    }

    static int[] Holdings(PlayerData profile) => [profile.soft, profile.hard, profile.medkits, .. profile.mercParts];

    static string Essence(PlayerData profile) => Essence(ProfileJson.Write(profile));

    // Each side counts the wait for the free box down by its own clock.
    static string Essence(string profile) => BonusCountdown().Replace(profile, "");

    /// <summary>
    /// Tuples compare by value, field by field. The order of the processes counts as well.
    /// </summary>
    static IEnumerable<(ProcessType, byte, short, float)> Essence(List<Process> processes) =>
        processes.Select(process => (process.type, process.slot, process.uid, process.duration));

    /// <summary>
    /// Drops the key and its value up to the next comma, so "timeLeftToOpen":5,"x":1 becomes
    /// ,"x":1. The result is for comparing only and need not be valid JSON.
    /// </summary>
    [GeneratedRegex("\"(timeLeftToOpen|bonusOpenedTime)\":[^,]*")]
    private static partial Regex BonusCountdown();
}
