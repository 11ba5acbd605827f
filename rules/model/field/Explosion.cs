/*
 * Works out who is hurt by a blast on a cell and by how much, applies the damage through the
 * world, and returns one entry for each victim hit so that the caller can report it in its own
 * event.
 */
namespace QuorvelLib;

/// <summary>The blast shared by grenades, launchers, mines and mortar shells. It spares nobody.</summary>
public static class Explosion
{
    const float LyingCover = 0.3f;

    public static List<PlayerDamage> Apply(Pers source, short cellId, ExplosionAW explosion, World world)
    {
        // Runs once per blast, before the loop, so the victims share one initialised damage value.
        explosion.damage.InitValue(world.random);
        var center = world.map.GetDirectly(cellId).center;
        var damages = new List<PlayerDamage>();
        foreach (var victim in world.detector.AlivePersInRadius(center, explosion.radiusOfEffect))
        {
            var cover = world.Cover(center, victim.position);
            if (Obstacle.BehindTheWall(cover))
                continue;
            // Lying down removes 30% of the exposure that is left: cover of 0.5 becomes 0.5 + 0.5
            // * 0.3 = 0.65.
            if (victim.effects.Contains(Effect.lieDown))
                cover += (1f - cover) * LyingCover;

            var damage = (1f + source.stats.explosionBonus.Calculate())
                * (1f - victim.stats.explosionProtection.Calculate())
                * explosion.damage.Value
                * explosion.dmgDecrease.Evaluate(Point2.Distance(center, victim.position))
                * (1f - cover);
            var applied = world.ApplyDamage(source, victim, damage, explosion.armorPenetration, 1f);
            damages.Add(new PlayerDamage(victim.id, applied));
        }

        return damages;
    }
}
