namespace QuorvelLib.Action;

/// <summary>A grenade or rocket that goes off where it lands.</summary>
public sealed class ExplosionImplementer(Pers actor, ExplosionAW explosion, Cell cell, World world)
    : AoeImplementer(actor, explosion, cell)
{
    List<PlayerDamage> damages = [];

    protected override void Land() => damages = Explosion.Apply(Actor, (short)Target.id, explosion, world);

    protected override void WriteOutcome(ByteBuilder builder) => PlayerDamage.WriteDamages(damages, builder);
}
