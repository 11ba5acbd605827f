namespace QuorvelLib.Action;

/// <summary>Marks an enemy, provided he is still alive and in sight when the action ends.</summary>
public sealed class MarkerImplementer(Pers actor, Pers target, MarkerAd marker) : ApplyAtTheEndImplementer
{
    byte markedId = Pers.noTarget;

    public int Cost => marker.ap;

    public void Apply(byte order)
    {
        if (!target.visibility.lighted || target.dead)
            return;
        target.abilityEffects.AddMarkerEffect(marker.xAccuracy, marker.affectTurns);
        actor.abilityList.Use(AbilityId.marker);
        markedId = target.id;
    }

    public void Visit(ByteBuilder builder)
    {
        builder.AddByte(AbilityId.marker);
        builder.AddByte(markedId);
    }
}
