namespace QuorvelLib.Data;

/// <summary>What every area weapon has.</summary>
public class AoeData : NamedData
{
    /// <summary>One of <see cref="AoeType"/>.</summary>
    public byte type;

    public short myId;
    public float range = 7;
    public float radiusOfEffect = 3;
    public float obscurity = 1;
    public byte apCost = 1;
    public int coolDown = 1;
}
