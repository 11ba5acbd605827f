namespace QuorvelLib;

/// <summary>Reveals every enemy in its circle, from the turn after its launch.</summary>
public sealed class Drone(Pers owner, Point2 center, float radius, int lifeTime)
{
    public readonly Pers owner = owner;
    public readonly Point2 center = center;
    public readonly float radius = radius;
    public int lifeTime = lifeTime;
    public bool active;

    public bool dead => lifeTime <= 0;

    public void Tick()
    {
        if (active)
            lifeTime--;
        active = true;
    }
}
