/*
 * Names the values of AoeData.type, which tells kinds apart where records share a class; a record
 * that leaves it unset counts as fragmentation.
 */
namespace QuorvelLib.Data;

/// <summary>The kinds of area weapon.</summary>
public static class AoeType
{
    public const byte fragmentation = 0;
    public const byte smoke = 1;
    public const byte stun = 2;
    public const byte molotov = 3;
    public const byte poison = 4;
    public const byte underbarrel = 5;
    public const byte rpg = 6;
    public const byte trap = 7;
    public const byte mortarFire = 8;
    public const byte drone = 12;
    public const byte mine = 13;
}
