/*
 * Reads drops, battle-start records and rewards off a message, field by field in the order sent.
 * Battle rewards and offline revenue share ReadLevelDrop, which needs the level-up byte read
 * earlier to know whether a drop follows. Values are not compared with the profile here.
 */
namespace Kestrane;

/// <summary>The compound values that several events carry.</summary>
public static class EventBodies
{
    /// <summary>
    /// The uid and type alone, 4 bytes; an item with a count takes 6.
    /// </summary>
    const int SmallestDropItem = 2 * sizeof(short);

    public static List<BoxItem> ReadDrop(this MessageReader message)
    {
        var count = message.Count(SmallestDropItem);
        var drop = new List<BoxItem>(count);
        for (var i = 0; i < count; i++)
        {
            var uid = message.Short();
            var type = message.Short();
            // Only types that WithCount accepts have a third short; reading it for others would
            // shift all that follows.
            drop.Add(BoxItem.WithCount(type) ? BoxItem.Create(uid, type, message.Short()) : BoxItem.Create(uid, type));
        }

        return drop;
    }

    /// <summary>Reads a battle-start record and hands its map and players on.</summary>
    /// <remarks>A record that cannot be read is handed on with nobody in it, which the battle refuses.</remarks>
    public static void ReadGameInfo(this MessageReader message, Action<string, PlayerInitInfo[]> load)
    {
        var block = message.Block();
        var record = new GameInfoReader();
        try
        {
            record.Read(block);
        }
        catch (EndOfStreamException error)
        {
            Log.Warning("The battle-start record cannot be read: " + error.Message);
            // The map is whatever the record held when reading stopped. Only a record cut short
            // ends here; other exceptions reach the caller.
            load(record.map, []);
            return;
        }

        load(record.map, record.initInfo);
    }

    public static BattleReward ReadBattleReward(this MessageReader message)
    {
        var reward = new BattleReward
        {
            mercSlot = message.Byte(),
            mercState = (MercState)message.Byte(),
            lvlUp = message.Byte(),
            currentExp = message.Int(),
            soft = message.Short(),
            weapon = message.Short(),
            durability = message.Short(),
        };
        // Read after the initializer, whose lines run in wire order, because it depends on lvlUp.
        reward.drop = message.ReadLevelDrop(reward.lvlUp);
        return reward;
    }

    public static OfflineRevenue ReadOfflineRevenue(this MessageReader message)
    {
        var lvlUp = message.Byte();
        return new OfflineRevenue(lvlUp, message.Int(), message.Short(), message.ReadLevelDrop(lvlUp));
    }

    /// <summary>
    /// Null means no level was gained, which OfflineMercenary also expresses by a null drop; a
    /// gained level may still bring an empty list.
    /// </summary>
    static List<BoxItem>? ReadLevelDrop(this MessageReader message, byte lvlUp) =>
        lvlUp == 0 ? null : message.ReadDrop();
}
