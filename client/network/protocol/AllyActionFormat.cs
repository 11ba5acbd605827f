namespace Kestrane;

/// <summary>The preview of one planned action, which the server relays to team-mates as it came.</summary>
public static class AllyActionFormat
{
    public static MessageWriter Write(MessageWriter message, byte abilityId, object[] args)
    {
        var action = new MessageWriter().Byte(abilityId);
        _ = abilityId switch
        {
            AbilityId.move => WritePath(action, (byte[])args[0]),
            AbilityId.aoe => action.Short((short)args[0]).Short((short)args[1]),
            _ when HasTarget(abilityId) => action.Byte((byte)args[0]),
            _ => action,
        };
        return message.Byte(checked((byte)action.Written.Length)).Bytes(action.Written);
    }

    public static (byte AbilityId, object[] Args) Read(MessageReader message)
    {
        // The length is for the relaying server; the ability id already tells what follows.
        message.Byte();
        var abilityId = message.Byte();
        object[] args = abilityId switch
        {
            AbilityId.move => [message.Bytes(message.Byte())],
            AbilityId.aoe => [message.Short(), message.Short()],
            _ when HasTarget(abilityId) => [message.Byte()],
            _ => [],
        };
        return (abilityId, args);
    }

    static MessageWriter WritePath(MessageWriter action, byte[] path) =>
        action.Byte((byte)path.Length).Bytes(path);

    static bool HasTarget(byte abilityId) => Ability.IsShot(abilityId) && abilityId != AbilityId.overwatch;
}
