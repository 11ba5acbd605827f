/*
 * Apply switches the actor's active weapon and keeps the new value, which Visit writes after the
 * ability id.
 */
namespace QuorvelLib.Action;

/// <summary>Takes the other main weapon in hand.</summary>
public sealed class ChangeWeaponImplementer(Pers actor, int cost) : ApplyAtTheEndImplementer
{
    /// <summary>
    /// Stays 0 until Apply runs; a Visit before that writes the 0.
    /// </summary>
    byte targetWeapon;

    public int Cost => cost;

    public void Apply(byte order)
    {
        targetWeapon = (byte)Weapon.Switch(actor.ammunition.active);
        actor.ammunition.TakeInHand(targetWeapon);
    }

    public void Visit(ByteBuilder builder)
    {
        builder.AddByte(AbilityId.changeWeapon);
        builder.AddByte(targetWeapon);
    }
}
