namespace QuorvelLib.Action;

/// <summary>Dazes everyone but the thrower who is near the flash and not well shielded from it.</summary>
public sealed class StunImplementer(Pers actor, StunAW stun, Cell cell, IWorld world)
    : AoeImplementer(actor, stun, cell)
{
    const float MaxCover = 0.75f;

    readonly List<byte> affects = [];

    protected override void Land()
    {
        foreach (var pers in world.detector.AlivePersInRadius(Target.center, stun.radiusOfEffect))
        {
            if (pers == Actor || world.Cover(Target.center, pers.position) > MaxCover)
                continue;
            pers.abilityEffects.AddStunEffect(stun.xAccuracy);
            affects.Add(pers.id);
        }
    }

    protected override void WriteOutcome(ByteBuilder builder) => builder.AddList(affects, builder.AddByte);
}
