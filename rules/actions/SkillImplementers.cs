namespace QuorvelLib.Action;

/// <summary>A skill that acts on its user and whose record is its ability id alone.</summary>
public abstract class SkillImplementer(Pers actor, byte abilityId, int cost)
    : ApplyAtTheEndImplementer, ImmediateImplementer
{
    public int Cost => cost;

    protected Pers Actor => actor;

    protected byte Id => abilityId;

    public void Apply()
    {
        Act();
        actor.abilityList.Use(abilityId);
    }

    public void Apply(byte order) => Apply();

    public void Visit(ByteBuilder builder) => builder.AddByte(abilityId);

    protected abstract void Act();
}

/// <summary>Gives the actor the buff of an ability.</summary>
public sealed class BuffImplementer(Pers actor, byte abilityId, AbilitySettings settings)
    : SkillImplementer(actor, abilityId, settings[abilityId].ap)
{
    protected override void Act() => Actor.abilityEffects.Add(Id, settings);
}

/// <summary>Restores the actor's hit points.</summary>
public sealed class MedicineImplementer(Pers actor, MedicineAd medicine)
    : SkillImplementer(actor, AbilityId.medicine, medicine.ap)
{
    protected override void Act() => Actor.stats.hp.Replenish(HpStat.FloatToInt(medicine.restoreHp));
}

/// <summary>Slips out of the enemy's sight, unless marked; the ability is spent either way.</summary>
public sealed class FadeImplementer(Pers actor, byte abilityId, AbilitySettings settings)
    : SkillImplementer(actor, abilityId, settings[abilityId].ap)
{
    protected override void Act()
    {
        if (!Actor.effects.Contains(Effect.marker))
            Actor.visibility.Fade();
    }
}
