namespace QuorvelLib.Action;

/// <summary>Keeps the actor on the ground, harder to see and to hit, for as long as the action runs.</summary>
public sealed class LieDownImplementer(Pers actor, LieDownAd lieDown) : EffectInsideImplementer
{
    public int Cost => lieDown.ap;

    public void Prepare()
    {
        actor.stats.obscurity.baseValue = actor.stats.lieDownObscurity;
        actor.abilityEffects.AddLieDownEffect(lieDown.bonusEvasion);
        actor.abilityList.Use(AbilityId.lieDown);
    }

    public void Finish()
    {
        actor.stats.SetDefaultObscurity();
        actor.abilityEffects.BreakLieDownEffect();
    }

    public void Visit(ByteBuilder builder) => builder.AddByte(AbilityId.lieDown);
}
