namespace QuorvelLib;

/// <summary>Decides at every time step who sees whom, and records each character that becomes revealed.</summary>
public sealed class VisionDetector(CoverCalc coverCalc, EventRecords events)
{
    /// <summary>Within this distance nothing hides a character.</summary>
    public const float alwaysSeenDistance = 5;

    /// <summary>The clouds on the map, in the order they were thrown.</summary>
    public readonly List<Smoke> smokes = [];

    byte time;

    public void CheckVision(Team[] teams, byte time)
    {
        this.time = time;
        foreach (var memberOfA in teams[Team.A].members)
        {
            foreach (var memberOfB in teams[Team.B].members)
            {
                if (!memberOfA.dead && !memberOfB.dead)
                    SeeEachOther(memberOfB, memberOfA);
            }
        }
    }

    /// <summary>A drone looks down from above, so no cover hides from it.</summary>
    public void CheckDroneVision(Pers owner, Team enemyTeam, Point2 center, float r2)
    {
        foreach (var enemy in enemyTeam.members)
        {
            if (!enemy.dead && !enemy.visibility.lightedAtThisTurn && Point2.SqrDistance(center, enemy.position) <= r2)
                Reveal(owner, enemy);
        }
    }

    /// <summary>Ages the smoke clouds at the start of a turn.</summary>
    public void Tick()
    {
        smokes.ForEach(smoke => smoke.Tick());
        smokes.RemoveAll(smoke => smoke.dead);
    }

    public bool Detected(Pers look, Pers hide, float distance)
    {
        var (vision, obscurity) = (look.stats.vision, hide.stats.obscurity);

        // Cover only shortens sight, so a target too far to be seen in the open needs no cover walk.
        return Calculator.Detected(vision, obscurity, distance, cover: 0) &&
               Calculator.Detected(vision, obscurity, distance, CoverObscurityComplex(look, hide));
    }

    /// <summary>How far obstacles, bushes and smoke together hide one character from another.</summary>
    public float CoverObscurityComplex(Pers look, Pers hide)
    {
        coverCalc.CalculateForObscurity(look.position, hide.position, hide.ignoreBushR2);
        if (coverCalc.GetCoverAmount() >= 1)
            return 1;

        foreach (var smoke in smokes)
            coverCalc.CalculateSmokeForObscurity(smoke.points);
        return coverCalc.GetCoverAmount();
    }

    void SeeEachOther(Pers p1, Pers p2)
    {
        var distance = Point2.Distance(p1.position, p2.position);
        CheckVisibility(p2, p1, distance);
        CheckVisibility(p1, p2, distance);
    }

    void CheckVisibility(Pers look, Pers hide, float distance)
    {
        if (!hide.visibility.lightedAtThisTurn && (distance <= alwaysSeenDistance || Detected(look, hide, distance)))
            Reveal(look, hide);
    }

    void Reveal(Pers look, Pers hide)
    {
        if (!hide.visibility.lighted)
            events.Add(new LightEvent(look.id, hide.id, time));
        hide.visibility.Seeable();
    }
}
