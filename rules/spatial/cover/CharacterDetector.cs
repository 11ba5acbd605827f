namespace QuorvelLib;

/// <summary>Finds living characters by place; every query refills and returns the same list.</summary>
public sealed class CharacterDetector(Pers[] chars)
{
    const float DegreesPerRadian = 57.295776f;

    readonly List<Pers> pl = [];

    public static int SortFunc(Pers a, Pers b) => a.tmpDistance.CompareTo(b.tmpDistance);

    /// <summary>Characters of both teams, in id order; each keeps its squared distance as its scratch value.</summary>
    public List<Pers> AlivePersInRadius(Point2 center, float radius)
    {
        pl.Clear();
        foreach (var pers in chars)
        {
            if (pers.dead)
                continue;

            pers.tmpDistance = Point2.SqrDistance(center, pers.position);
            if (pers.tmpDistance <= radius * radius)
                pl.Add(pers);
        }

        return pl;
    }

    /// <summary>The enemies whose bodies the aim ray touches, nearest first.</summary>
    public List<Pers> AlivePersOnTheWay(Pers shooter, Point2 aim, float maxDistance)
    {
        // An aim without direction shrinks the ray to the shooter's own place.
        var ray = (aim - shooter.position).normalized;
        pl.Clear();
        foreach (var pers in chars)
        {
            var offset = pers.position - shooter.position;
            var along = Point2.Dot(offset, ray);
            if (!IsLivingEnemy(pers, shooter) || along < 0 || along > maxDistance ||
                Point2.SqrDistance(offset, ray * along) > Pers.radius2)
                continue;

            pers.tmpDistance = offset.SqrMagnitude;
            pl.Add(pers);
        }

        pl.Sort(SortFunc);
        return pl;
    }

    /// <summary>The enemies strictly inside a sector of the given width in degrees, in id order.</summary>
    public List<Pers> AlivePersInSector(Pers shooter, Point2 aim, float radius, float sectorAngle)
    {
        var ray = (aim - shooter.position).normalized;
        pl.Clear();
        foreach (var pers in chars)
        {
            var offset = pers.position - shooter.position;
            if (IsLivingEnemy(pers, shooter) && offset.Magnitude <= radius && InSector(offset, ray, sectorAngle))
                pl.Add(pers);
        }

        return pl;
    }

    static bool IsLivingEnemy(Pers pers, Pers shooter) => !pers.dead && pers.team != shooter.team;

    // Enemies may share the shooter's cell: they are inside every sector, and alone inside one without direction.
    static bool InSector(Point2 offset, Point2 ray, float sectorAngle)
    {
        if (offset == Point2.zero)
            return true;
        if (ray == Point2.zero)
            return false;

        var cosine = Math.Clamp(Point2.Dot(offset.normalized, ray), -1, 1);
        return MathF.Acos(cosine) * DegreesPerRadian < sectorAngle * 0.5f;
    }
}
