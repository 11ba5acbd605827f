/*
 * Feeds damaged plans to seeded battles and checks that each is kept whole or refused whole.
 * PlayDamagedTurn collects a verdict per living character from Decide and Judge, then Resolves
 * runs the turn and enters the verdicts in the tally, and PlayTurn must get through one more turn.
 * The damage generator, log, tally and battle seed are shared by all kinds, so the order of the
 * kinds affects which damage and which battles each one meets.
 */
using Xunit.Abstractions;

namespace QuorvelLib.Tests;

/// <summary>Plans damaged in every way, fed to real battles turn after turn.</summary>
public sealed class DamagedPlanTests(ITestOutputHelper output)
{
    const int PlansPerKind = 500;
    const int MaxTurns = 20;
    const string Skipped = "Can't create action";

    readonly ByteDamage damage = new(25);
    readonly DamageTally tally = new("plan");
    readonly ErrorLog log = new();
    int seed;

    [Fact]
    public void A_damaged_plan_is_kept_whole_or_refused_whole_and_the_battle_goes_on()
    {
        var battle = new RandomBattle(seed, log);
        foreach (var kind in ByteDamage.Kinds)
        {
            // Each pass adds one try per living character, so a kind can end a little above 500.
            while (tally.Tried(kind) < PlansPerKind)
                battle = PlayDamagedTurn(battle, kind);
        }

        output.WriteLine(tally.Table());
        Assert.Empty(tally.Faults);
        Assert.Equal(0, tally.Count(DamageTally.Outcome.HalfKept) + tally.Count(DamageTally.Outcome.Crashed));
        Assert.Equal(0, tally.Lost);
    }

    [Fact]
    public void A_plan_sent_again_after_a_refusal_is_ignored_and_the_character_stands_still()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));
        // The plan holds two actions: a reload at byte 1 and, at byte 2, a move whose last five
        // bytes are a count of 2 and the cells (2, 4) and (3, 4).
        byte[] sound = [2, AbilityId.reload, AbilityId.move, 5, 2, 2, 4, 3, 4];

        // Dropping the last byte breaks the move in its second cell. The intact reload before it
        // must not survive either.
        battle.game.Decide(0, sound[..^1]);
        battle.game.Decide(0, sound);

        Assert.Equal(
            ["The plan of character 0 is refused: the action with code 100 at byte 2 is cut short"], battle.log.errors);
        Assert.Empty(battle[0].plan.list);
        Assert.All(battle[0].wantToOccupy, cell => Assert.Equal("2, 4", $"{cell}"));
        Assert.Empty(battle.Turn().actions);
        Assert.Equal(AbilityId.reload, battle.Use(0, AbilityId.reload).Turn().Action<NetAction>(0).abilityId);
    }

    /// <summary>Every living character sends a damaged plan, then a sound one; both turns must play.</summary>
    RandomBattle PlayDamagedTurn(RandomBattle battle, string kind)
    {
        // ToList makes every character decide now, before the turn is calculated.
        var judged = battle.game.chars.Where(pers => !pers.dead).Select(pers => Decide(battle, pers, kind)).ToList();
        if (!Resolves(battle, kind, judged))
            return new RandomBattle(++seed, log);
        if (battle.game.gameOver)
            return new RandomBattle(++seed, log);

        var next = battle.game.currentTurn;
        try
        {
            battle.PlayTurn();
        }
        catch (Exception error)
        {
            tally.Lose(kind, $"turn {next + 1} after the damaged one: {error}");
        }

        return battle.game.gameOver || battle.game.currentTurn >= MaxTurns ? new RandomBattle(++seed, log) : battle;
    }

    (DamageTally.Outcome, string) Decide(RandomBattle battle, Pers pers, string kind)
    {
        var sound = battle.Plan(pers);
        var plan = damage.Apply(kind, sound);
        // Judge counts log lines, so those of earlier characters must be gone.
        log.errors.Clear();
        try
        {
            battle.game.Decide(pers.id, plan);
            // The sound plan must change nothing. Judge looks at the state after both calls and
            // compares it with the damaged plan.
            battle.game.Decide(pers.id, sound);
            return (Judge(pers, plan), $"{Convert.ToHexString(plan)} {string.Join("; ", log.errors)}");
        }
        catch (Exception error)
        {
            // An exception that leaves actions in the plan counts as half kept, one that leaves
            // none as a crash.
            var outcome = pers.plan.list.Count > 0 ? DamageTally.Outcome.HalfKept : DamageTally.Outcome.Crashed;
            return (outcome, $"{Convert.ToHexString(plan)} {error}");
        }
    }

    /// <summary>Each action the plan announces is in the plan or logged as skipped, or the plan is refused.</summary>
    DamageTally.Outcome Judge(Pers pers, byte[] plan)
    {
        var refusals = log.errors.Count(line => line.StartsWith($"The plan of character {pers.id} is refused"));
        var skipped = log.errors.Count(line => line.StartsWith(Skipped));
        // A clean refusal is logged once, names a byte in the last line, leaves no actions and
        // keeps the character on its own cell.
        if (refusals == 1 && log.errors.Last().Contains(" at byte "))
        {
            var stands = pers.wantToOccupy.All(cell => cell == pers.standOn);
            return pers.plan.list.Count == 0 && stands ? DamageTally.Outcome.Refused : DamageTally.Outcome.HalfKept;
        }

        // The first byte announces the number of actions: with 3 announced, 2 in the plan and 1
        // logged as skipped make it whole. An empty plan announces 0.
        var announced = plan.Length == 0 ? 0 : plan[0];
        return refusals == 0 && pers.plan.list.Count + skipped == announced
            ? DamageTally.Outcome.KeptWhole
            : DamageTally.Outcome.HalfKept;
    }

    /// <summary>A turn that does not resolve counts each of its plans as a crash.</summary>
    bool Resolves(RandomBattle battle, string kind, List<(DamageTally.Outcome Outcome, string Why)> judged)
    {
        try
        {
            battle.game.CalculateTurn();
        }
        catch (Exception error)
        {
            // The failure cannot be pinned on one plan, so the verdicts of Judge are dropped,
            // while the lost turn is counted once.
            judged.ForEach(plan => tally.Add(kind, DamageTally.Outcome.Crashed, $"{plan.Why} {error}"));
            tally.Lose(kind, "the turn did not resolve");
            return false;
        }

        judged.ForEach(plan => tally.Add(kind, plan.Outcome, plan.Why));
        return true;
    }
}
