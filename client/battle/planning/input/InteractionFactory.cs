/*
 * Hands the scene's highlighters the battle state, then wraps them in interactors. Initialize must
 * come first, since the Create methods read the world and planner that it stores. Each Create call
 * gives a new interactor, but interactors of one kind draw through the same highlighter.
 */
using QuorvelLib.Pathfind;

namespace Kestrane.Planning;

/// <summary>Joins the scene's ground marks to the battle's state, making the interactors.</summary>
public sealed class InteractionFactory : Component
{
    public required MoveHighlighter moveHighlighter { get; init; }
    public required ShotHighlighter shotHighlighter { get; init; }
    public required AoeHighlighter aoeHighlighter { get; init; }

    ClientWorld world { get => Wired.Get(field); set; }
    PlannerHelper planner { get => Wired.Get(field); set; }

    public void Initialize(ClientWorld world, Ghost ghost)
    {
        (this.world, planner) = (world, ghost.planner);
        moveHighlighter.Initialize(world);
        shotHighlighter.Initialize(ghost, world.world);
        aoeHighlighter.Initialize(world.world, world.map);
    }

    public MoveInteractor CreateMoveInteractor()
    {
        // The presenter takes both outlines and paths from this one flood, so a path is traced
        // through whichever area was flooded last.
        var flood = new ThetaMovesFlood(world.map.map, world.world.coverCalc.ThetaLosTest);
        return new MoveInteractor(new MovePresenter(moveHighlighter, world.map, flood), planner);
    }

    public ShotInteractor CreateShotInteractor() => new(shotHighlighter, planner.pers);

    public AoeInteractor CreateAoeInteractor() => new(aoeHighlighter, planner.pers);
}
