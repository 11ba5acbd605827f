namespace QuorvelLib.Action;

/// <summary>Leaves one lasting object on the field: smoke, fire, gas, a drone, a mortar strike or a mine.</summary>
public sealed class InstantiatingImplementer(Pers actor, AoeWeapon weapon, Cell cell, World world, ILog log)
    : AoeImplementer(actor, weapon, cell)
{
    /// <summary>Fire and gas cover three cells by three.</summary>
    const float AreaExtents = 1.5f;

    // Taken while the plan is read, so ids follow the order of the plans, not of the turn's steps.
    short instanceId =
        AoeWeapon.HasInstanceId(weapon.type) ? world.field.GetNextInstanceId() : Field.noInstance;

    protected override void Land()
    {
        var field = world.field;
        var cellId = (short)Target.id;
        switch (Weapon)
        {
            case SmokeAW smoke:
                AddSmoke(new Smoke(cellId, world.map, smoke.lifeTime));
                break;
            case MolotovAW molotov:
                field.effects.Add(new MolotovEffect(Actor, molotov, Target.center, AreaExtents));
                break;
            case PoisoningAW poison:
                field.effects.Add(new PoisoningEffect(Actor, poison, Target.center, AreaExtents));
                break;
            case DroneAW drone:
                field.AddDrone(new Drone(Actor, Target.center, drone.radiusOfEffect, drone.lifeTime));
                break;
            case MortarFireAW mortar:
                field.AddMortarFire(new MortarFire(Actor, mortar, instanceId, cellId));
                break;
            case ExplosionAW mine when field.CanBeInstalled(cellId):
                field.AddMine(new Mine(Actor, mine, instanceId, cellId, Target.center));
                break;
            default:
                instanceId = Field.noInstance;
                break;
        }
    }

    protected override void WriteOutcome(ByteBuilder builder)
    {
        if (AoeWeapon.HasInstanceId(Weapon.type))
            builder.AddShort(instanceId);
    }

    void AddSmoke(Smoke smoke)
    {
        world.vision.smokes.Add(smoke);
        log.Message("Add smoke on {0} cells", smoke.points.Count);
        foreach (var (index, point) in smoke.points.Index())
            log.Message("{0}: {1}", index, point);
    }
}
