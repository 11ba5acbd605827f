using QuorvelLib.Effects;

namespace Kestrane.Playback;

/// <summary>Runs along the cells that the character passed in one stage.</summary>
public sealed class MoveHA(Hollow actor, Vector3[] path, Cell destination) : HollowAction(AbilityId.move, actor)
{
    bool finished;

    public override void Run()
    {
        // The rules record a move that went nowhere as its one cell.
        if (path.Length > 1)
            actor.body.Move(path, () => finished = true);
        else
            finished = true;

        pers.StartMove();
        if (!pers.effects.Contains(Effect.silentStep))
            pers.stats.obscurity.baseValue = pers.stats.moveObscurity;
        pers.abilityEffects.RemoveCoverEffects();
        actor.body.pathFollow.speed = pers.stats.speed.Calculate() * PathFollow.DefaultSpeed;
    }

    public override bool Finished() => finished;

    public override void Finish()
    {
        // Nobody waits for a runner who was knocked down, so the turn can end before he is there.
        if (!finished && !actor.Dead)
            actor.body.SetGroundPos(path[^1]);
        pers.Occupy(destination);
        pers.StopMove();
        pers.stats.SetDefaultObscurity();
        actor.body.StopMove();
        actor.CheckBushOrSmokeBonus();
        actor.CheckForCoverEffects();
    }
}
