namespace QuorvelLib;

/// <summary>A weapon that is thrown at or placed on a cell; it is its own entry in the ability list.</summary>
public abstract class AoeWeapon(AoeData data) : Rechargeable(data.coolDown)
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

    public readonly string name = data.name;
    public readonly byte type = data.type;
    public readonly short myId = data.myId;
    public readonly float range = data.range;
    public readonly float radiusOfEffect = data.radiusOfEffect;
    public readonly float obscurity = data.obscurity;
    public readonly byte apCost = data.apCost;

    /// <summary>Goes off as it lands.</summary>
    public static bool IsExplosion(byte type) => type is fragmentation or underbarrel or rpg;

    /// <summary>Is called now and acts later.</summary>
    public static bool Summonable(byte type) => type is mortarFire or drone;

    /// <summary>Gives its user away as a shot does.</summary>
    public static bool ObscurityModifiable(byte type) => type is underbarrel or rpg;

    /// <summary>Leaves one object that later events refer to by its instance id.</summary>
    public static bool HasInstanceId(byte type) => type is mortarFire or mine;
}
