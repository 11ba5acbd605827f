/*
 * Walks an actor for one stage of Const.stageSteps ticks. Prepare builds the follower that Tick
 * and Visit read, so it has to run first. Each Tick advances it, copies its position to the actor
 * and settles him on a cell at death or at the last step. EndStage leaves a debt in
 * actor.moveDebt, which the next Prepare puts in front of the new path.
 */
namespace QuorvelLib.Action;

/// <summary>Walks one stage of a path. Moves do not collide: two characters may end on one cell.</summary>
public sealed class MoveImplementer(Pers actor, Cell[] desiredPath, World world) : PartialImplementer
{
    /// <summary>Keeps rounding from leaving a path of exactly one stage's length a hair short.</summary>
    const float StepSlack = 0.001f;

    PathFollow? follow;

    public int Cost => Const.stageSteps;

    PathFollow Follow => follow ?? throw new InvalidOperationException("The move has not been prepared");

    /// <summary>
    /// With a debt of A, B and a desired path of B, C the follower gets A, B, C, so the shared cell
    /// is not walked twice.
    /// </summary>
    public void Prepare()
    {
        if (!actor.effects.Contains(Effect.silentStep))
            actor.stats.obscurity.baseValue = actor.stats.moveObscurity;
        actor.abilityEffects.RemoveCoverEffects();

        // A debt ends on the cell where this path starts.
        Cell[] path = actor.moveDebt.Count == 0 ? desiredPath : [.. actor.moveDebt, .. desiredPath[1..]];
        follow = new PathFollow(path) { OnPassSegment = PassSegment };
        actor.StartMove();
    }

    public void Tick(int elapsed)
    {
        Follow.MakeStep(actor.stats.speed.Calculate() + StepSlack);
        actor.position = Follow.Position;
        // MakeStep can kill the actor through PassSegment, so death is checked only after his
        // position is up to date, because Settle looks up the cell from it.
        if (actor.stats.hp.dead)
            Settle();
        else if (elapsed == Cost)
            EndStage();

        if (world.IsBushOrSmoke(actor.position))
            actor.stats.EnableBushBonus();
        else
            actor.stats.DisableBushBonus();
    }

    public void Finish()
    {
        actor.stats.SetDefaultObscurity();
        actor.StopMove();
    }

    public void FinishAsDead()
    {
        Settle();
        Finish();
    }

    public void Visit(ByteBuilder builder) => ActionProtocol.WriteMove(builder, Follow.GetPassedPath(actor.standOn));

    void PassSegment(Point2 from, Point2 to)
    {
        world.OnPassSegment(actor, from, to);
        if (actor.stats.hp.dead)
            Follow.Stop();
    }

    void Settle() => actor.Occupy(world.map.GetCell(actor.position) ?? actor.standOn);

    void EndStage()
    {
        Settle();
        actor.moveDebt = Follow.MakeDebt(actor.standOn);
        if (world.AmINearCover(actor.standOn))
            actor.abilityEffects.AddCoverEffects(world.ps);
        else
            actor.abilityEffects.RemoveCoverEffects();
    }
}
