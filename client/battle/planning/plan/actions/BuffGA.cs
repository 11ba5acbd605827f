namespace Kestrane.Planning;

/// <summary>A planned skill that puts an effect on its user.</summary>
public sealed class BuffGA(Ghost ghost, byte abilityId, int apCost) : GhostAction(ghost, abilityId, apCost)
{
    bool addedEffect;

    protected override void Preview()
    {
        var before = pers.effects.list.Count;
        ghost.AddAbilityEffect(abilityId);
        addedEffect = pers.effects.list.Count > before;
    }

    // An effect of the same kind that an earlier turn left is not this action's to take away.
    protected override void Revert()
    {
        var type = AbilityEffects.EffectIdByAbilityId(abilityId);
        if (addedEffect && pers.effects.list.FindLast(effect => effect.type == type) is { } newest)
            pers.effects.Remove(newest);
    }
}
