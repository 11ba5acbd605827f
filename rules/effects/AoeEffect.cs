namespace QuorvelLib.Effects;

/// <summary>An area of the battlefield that harms whoever is in it, for some turns.</summary>
public abstract class AoeEffect(Pers owner, int lifeTime)
{
    public readonly Pers owner = owner;
    public int lifeTime = lifeTime;

    public bool dead => lifeTime <= 0;

    public void Tick() => lifeTime--;

    public abstract bool Inside(Point2 point);
}

/// <summary>A square area that includes its lower edges and leaves out its upper ones, as cells do.</summary>
public abstract class RectEffect(Pers owner, int lifeTime, Point2 center, float extents) : AoeEffect(owner, lifeTime)
{
    public readonly float xMin = center.x - extents;
    public readonly float xMax = center.x + extents;
    public readonly float yMin = center.y - extents;
    public readonly float yMax = center.y + extents;

    public override bool Inside(Point2 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;
}

/// <summary>Burning ground.</summary>
public sealed class MolotovEffect(Pers owner, MolotovAW weapon, Point2 center, float extents)
    : RectEffect(owner, weapon.lifeTime, center, extents)
{
    public readonly float dmgPerTick = weapon.dmgPerTick;
}

/// <summary>A gas cloud, which also spoils the aim.</summary>
public sealed class PoisoningEffect(Pers owner, PoisoningAW weapon, Point2 center, float extents)
    : RectEffect(owner, weapon.lifeTime, center, extents)
{
    public readonly float dmgPerTick = weapon.dmgPerTick;
    public readonly float xAccuracy = weapon.xAccuracy;
    public readonly int durationOfEffect = weapon.durationOfEffect;
}
