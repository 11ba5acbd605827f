/*
 * Builds complete plans on one reused ActionProtocol. Prepare must come first in each, or the
 * previous plan's records would stay in front.
 */
namespace QuorvelLib;

/// <summary>Whole plans in one call, for scripted battles.</summary>
public sealed class ActionProtocolFacade
{
    readonly ActionProtocol protocol = new();

    public byte[] Aoe(short weaponId, short cellId)
    {
        protocol.Prepare();
        protocol.Aoe(weaponId, cellId);
        return protocol.GetBytes();
    }

    public byte[] Shot(byte target, byte abilityId) => UseAbilityOnTarget(abilityId, target);

    public byte[] UseAbilityOnTarget(byte abilityId, byte target) => Repeat(abilityId, target, times: 1);

    public byte[] TwoShots(byte target, byte abilityId) => Repeat(abilityId, target, times: 2);

    /// <summary>
    /// Writes the same action several times: two shots with ability 7 at target 3 give the bytes 2,
    /// 7, 3, 7, 3.
    /// </summary>
    byte[] Repeat(byte abilityId, byte target, int times)
    {
        protocol.Prepare();
        for (var i = 0; i < times; i++)
            protocol.UseAbilityOnTarget(abilityId, target);
        return protocol.GetBytes();
    }
}
