namespace Kestrane.Planning;

/// <summary>One action that a team-mate has planned, as it was relayed.</summary>
public class AllyAction(byte abilityId, object[] args)
{
    public readonly byte abilityId = abilityId;
    public readonly object[] args = args;

    public virtual int IconId => abilityId;

    /// <summary>The character aimed at. The targets of markers do not travel over the network.</summary>
    public byte Target => Targetable(abilityId) && args is [byte target, ..] ? target : Pers.noTarget;

    public static bool Targetable(byte abilityId) =>
        abilityId == AbilityId.marker || (Ability.IsShot(abilityId) && abilityId != AbilityId.overwatch);
}

/// <summary>A team-mate's planned use of an area weapon.</summary>
public sealed class AoeAllyAction(AoeWeapon weapon, short cellId) : AllyAction(AbilityId.aoe, [])
{
    public readonly short cellId = cellId;

    public override int IconId => AbilityId.aoe + weapon.type;
}
