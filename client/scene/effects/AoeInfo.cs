namespace Kestrane;

/// <summary>One use of an area weapon, as the playback shows it.</summary>
public sealed class AoeInfo
{
    public byte type;
    public byte order;
    public short weaponId;
    public short cellId;
    public AoeNetAction? net;

    /// <summary>For the types that explode.</summary>
    public List<PlayerDamage> damageList = [];

    /// <summary>-1 when nothing was placed.</summary>
    public short instanceId = -1;

    /// <summary>For traps, of which one use places several.</summary>
    public short[] instIds = [];

    public short[] cellIds = [];
}
