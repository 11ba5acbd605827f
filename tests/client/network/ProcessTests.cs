/*
 * Checks how the game keeps its timed processes: how much time is left, what a completion hands
 * over and what a refused reward leaves behind. Each test has its own OfflineGame, since xUnit
 * builds the class anew for a test and disposes it afterwards. Manager is read from the static
 * Game, so it depends on that game having been set up first.
 */
namespace Kestrane.Tests;

public sealed class ProcessTests : IDisposable
{
    readonly OfflineGame game = new();

    static ProcessManager Manager => Game.procManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_received_process_counts_down_from_the_servers_time_left_and_waits_for_the_server_at_zero()
    {
        // The start date lies three days back while timeLeft says 30. After 40 seconds the answer
        // must be 30 - 40 = -10, which rules out counting from the start date.
        var skewed = new Process(ProcessType.recovery, Clock.UtcNow.AddDays(-3), 100, slot: 1) { timeLeft = 30 };
        Manager.OnReceiveProcesses([skewed]);
        // A null list must leave the known process in place, because slot 1 is still read below.
        Manager.OnReceiveProcesses(null);

        game.Pass(40);

        Assert.Equal(-10, Manager.TimeLeftForRecovery(1), tolerance: 0.1);
        Assert.Equal(-1, Manager.TimeLeftForRecovery(0));
    }

    [Fact]
    public void A_completion_takes_weapons_by_uid_and_everything_else_by_slot()
    {
        var (profile, rules) = (Game.pData, Manager.Rules);
        var medkits = profile.medkits;
        Manager.SetHandler(game.Handler);
        Process[] started =
        [
            rules.Weapon(profile, 11), rules.Weapon(profile, 12), rules.Item(profile, 1, 5),
            rules.Medkit(profile, 2), rules.Medkit(profile, 1), rules.Medkit(profile, 0),
        ];
        Array.ForEach(started, Manager.AddProcess);

        // The weapon is found by uid 11, the medkit and the item by slot 1. No building upgrade
        // was started, so the last call must reach no handler and leave the level at 0.
        Manager.OnProcessComplete(ProcessType.weaponProduction, 0, 11);
        Manager.OnProcessComplete(ProcessType.medkitProduction, 1, 0);
        Manager.FinishProcess(ProcessType.itemProduction, 1, 0);
        Manager.FinishProcess(ProcessType.upgradeBuilding, 0, 0);

        Assert.Null(Manager.GetWeaponProduction(11));
        Assert.NotNull(Manager.GetWeaponProduction(12));
        Assert.Equal([0, 2], Manager.GetMedkitProduction().Select(process => (int)process.slot));
        Assert.True(profile.HaveWeapon(11));
        Assert.Equal((medkits + 1, 0), (profile.medkits, (int)profile.buildLvl[0]));
        Assert.Equal(
            ["OnWeaponProductionComplete(11)", "OnMedkitProductionComplete(1)", "OnItemProductionComplete(1, 5)"],
            game.Calls.Select(call => call.Split('.')[1]));
    }

    [Theory]
    [InlineData(200, MercState.injured, 0)]
    [InlineData(0, MercState.inBattle, 0)]
    [InlineData(0, MercState.injured, 200)]
    public void A_reward_that_makes_no_sense_is_not_applied_by_half(byte slot, MercState state, short weapon)
    {
        var before = ProfileJson.Write(Game.pData);
        // Each case puts one bad value beside a soft of 5, so an amount added before the exception
        // would show in the JSON comparison.
        var reward = new BattleReward { mercSlot = slot, mercState = state, weapon = weapon, soft = 5 };

        Assert.ThrowsAny<Exception>(() => Game.genericHandler.ReceiveReward(reward));

        Assert.Equal(before, ProfileJson.Write(Game.pData));
        Assert.Empty(Manager.processes);
    }
}
