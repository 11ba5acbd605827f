namespace QuorvelLib;

/// <summary>Tells the planning interface what an ability costs and whether points and rounds allow it.</summary>
public sealed class AbilityChecker(ActionPoint ap, Ammunition ammo, AbilitySettings ability)
{
    public int ApCost(byte id)
    {
        if (id == AbilityId.reload)
            return ammo.hand.reloadCost;
        return Ability.IsShot(id) ? ability.ShotApCost(id, ammo.GetWeapon(id, ammo.active)) : ability[id].ap;
    }

    /// <summary>Cooldowns are not looked at: the interface shows those apart.</summary>
    public bool CanBeUsed(byte id)
    {
        var cost = ApCost(id);
        if (cost < 0 || !ap.Enough(cost))
            return false;
        if (Ability.IsShot(id) && !Ability.IsPistolShot(id))
            return ammo.hand.magazine.Enough(ability.AmmoCost(id, ammo.hand));
        return id != AbilityId.reload || ammo.hand.magazine.CanReload;
    }
}
