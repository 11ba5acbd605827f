namespace QuorvelLib.Action;

/// <summary>Reloads the weapon in hand, which an earlier action of the plan may have changed.</summary>
public sealed class ReloadImplementer(Pers actor) : ApplyAtTheEndImplementer
{
    public int Cost { get; private set; }

    public void Prepare() => Cost = actor.ammunition.hand.reloadCost;

    public void Apply(byte order) => actor.ammunition.hand.Reload();

    public void Visit(ByteBuilder builder) => builder.AddByte(AbilityId.reload);
}
