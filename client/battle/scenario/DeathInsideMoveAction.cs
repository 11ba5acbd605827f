/*
 * Makes the decisions for two characters, lets the game calculate the turn and hands the result to
 * the handler, for game turns 0 to 2. OnStart sets the random seed and the playing speed; once the
 * script is over, PlayNextTurn changes the speed and returns false.
 */
namespace Kestrane;

/// <summary>Three scripted turns in which the first two characters shoot at a third and then gas him.</summary>
public class DeathInsideMoveAction : Scenario
{
    const int ScriptedTurns = 3;
    const float SpeedAfterScript = 1.3f;
    const byte Thrower = 0;
    const byte Rifleman = 1;

    readonly ActionProtocolFacade protocol = new();

    public byte target { get; init; } = 2;
    public short aoeWeapon { get; init; } = 8;
    public int seed { get; init; }
    public float playSpeed { get; init; } = 1.2f;

    public override bool PlayNextTurn(TbsGame? game, IngameHandler eventsHandler)
    {
        // A missing game fails the pattern just as turn 3 does, so both end the script.
        if (game is not { currentTurn: < ScriptedTurns })
        {
            Clock.Scale = SpeedAfterScript;
            return false;
        }

        // The decisions have to be in place before CalculateTurn, which resolves the turn from
        // them.
        Plan(game);
        eventsHandler.ReceiveTurnResult(game.CalculateTurn());
        return true;
    }

    protected override void OnStart()
    {
        Rng.Seed(seed);
        Clock.Scale = playSpeed;
    }

    void Plan(TbsGame game)
    {
        switch (game.currentTurn)
        {
            case 0:
                game.Decide(Thrower, protocol.Shot(target, AbilityId.shot));
                game.Decide(Rifleman, protocol.TwoShots(target, AbilityId.shot));
                break;
            case 1:
                game.Decide(Rifleman, protocol.Shot(target, AbilityId.shot));
                break;
            default:
                // The cell is looked up when this turn is planned, so the throw follows the target
                // to wherever the earlier turns have left him.
                var cell = game.GetPers(target).standOn;
                game.Decide(Thrower, protocol.Aoe(aoeWeapon, (short)game.map.Index(cell.x, cell.y)));
                break;
        }
    }
}

/// <summary>The same script, under the name that teaching scenes know it by.</summary>
public sealed class TutorScenario : DeathInsideMoveAction;
