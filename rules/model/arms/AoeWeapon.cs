namespace QuorvelLib;

/// <summary>A weapon that is thrown at or placed on a cell; it is its own entry in the ability list.</summary>
public abstract class AoeWeapon(AoeData data) : Rechargeable(data.coolDown)
{
    public const byte fragmentation = AoeType.fragmentation;
    public const byte smoke = AoeType.smoke;
    public const byte stun = AoeType.stun;
    public const byte molotov = AoeType.molotov;
    public const byte poison = AoeType.poison;
    public const byte underbarrel = AoeType.underbarrel;
    public const byte rpg = AoeType.rpg;
    public const byte trap = AoeType.trap;
    public const byte mortarFire = AoeType.mortarFire;
    public const byte drone = AoeType.drone;
    public const byte mine = AoeType.mine;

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
