namespace Quorvel.Common;

/// <summary>What one battle did to the player's profile.</summary>
public class BattleReward
{
    public byte mercSlot;
    public MercState mercState;

    /// <summary>Not 0 when the player has gained a level.</summary>
    public byte lvlUp;

    /// <summary>The new total.</summary>
    public int currentExp;

    /// <summary>Earned in this battle.</summary>
    public short soft;

    /// <summary>An index into the profile's weapons.</summary>
    public short weapon;

    public short durability;

    /// <summary>The contents of the level-up lootbox, if there is one.</summary>
    public List<BoxItem>? drop;
}
