/*
 * Fixes the order in which an area weapon is used: Apply spends it, reveals the actor for some
 * weapon types and then calls the subclass's Land. Finish ends that reveal. Visit writes the
 * common fields and lets WriteOutcome append the rest.
 */
namespace QuorvelLib.Action;

/// <summary>The use of an area weapon on a cell; subclasses add its outcome.</summary>
public abstract class AoeImplementer(Pers actor, AoeWeapon weapon, Cell cell) : ApplyAtTheEndImplementer
{
    byte order;

    public int Cost => weapon.apCost;

    protected Pers Actor => actor;

    protected AoeWeapon Weapon => weapon;

    protected Cell Target => cell;

    public void Apply(byte order)
    {
        this.order = order;
        weapon.Use();
        if (AoeWeapon.ObscurityModifiable(weapon.type))
            actor.EnableShotReveal(weapon.obscurity);
        Land();
    }

    public void Finish()
    {
        // Repeats the test from Apply, so weapon types that cause no reveal end none.
        if (AoeWeapon.ObscurityModifiable(weapon.type))
            actor.DisableShotReveal();
    }

    public void Visit(ByteBuilder builder)
    {
        builder.AddByte(AbilityId.aoe);
        builder.AddByte(weapon.type);
        builder.AddShort(weapon.myId);
        builder.AddShort((short)cell.id);
        builder.AddByte(order);
        WriteOutcome(builder);
    }

    protected abstract void Land();

    protected abstract void WriteOutcome(ByteBuilder builder);
}
