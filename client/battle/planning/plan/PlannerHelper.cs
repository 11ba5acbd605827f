namespace Kestrane.Planning;

/// <summary>Keeps the ghost and the real figure from standing in one another, and measures the ghost's moves.</summary>
public sealed class PlannerHelper(Ghost ghost, Hollow hollow, ActionQueue queue)
{
    const float OverlapDistance = 0.3f;

    /// <summary>Keeps a path of exactly so many points' length from costing one more.</summary>
    const float CostSlack = 0.01f;

    public Pers pers => ghost.pers;

    public float Speed => pers.stats.speed.Calculate();

    public bool StandsApart =>
        Vector2.Distance(ghost.Node.Position.ToV2(), hollow.Node.Position.ToV2()) >= OverlapDistance;

    public void CopyHollowState()
    {
        pers.Occupy(hollow.pers.standOn);
        (ghost.Node.Position, ghost.Node.Rotation) = (hollow.Node.Position, hollow.Node.Rotation);
        pers.stats.hp = hollow.pers.stats.hp;

        // A soldier who is knocked down never gets to the weapon change that the ghost has made.
        if (ghost.Ammo.active != hollow.pers.ammunition.active)
            ghost.body.equipment.PutMainWeaponsBack(hollow.pers.ammunition.active);
    }

    public void CheckForOverlap() => hollow.body.SetVisible(!queue.Empty && StandsApart);

    public void ShowHollow() => hollow.body.SetVisible(true);

    public float GetMaxMoveDistance() => GetMoveDistanceFor(pers.ap.Available);

    /// <summary>The reach of one move.</summary>
    public float GetGrayMoveDistance() => GetMoveDistanceFor(Const.stageSteps);

    public float GetMoveDistanceFor(int ap) => Speed * ap;

    public int MoveCost(float length) => (int)((Speed + length - CostSlack) / Speed);
}
