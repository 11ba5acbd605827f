namespace QuorvelLib.Data;

/// <summary>What every ability has: its cost in action points and its cooldown in turns.</summary>
public class AbilityData : NamedData
{
    public byte ap;
    public int coolDown;
}
