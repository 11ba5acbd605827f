/*
 * Extends MessageWriter with the item list and battle reward layouts, so that events carrying them
 * share one field order. Reward appends its items through Drop.
 */
namespace Kestrane.StandIn;

/// <summary>Writes the compound values that several events carry.</summary>
public static class EventWriting
{
    public static MessageWriter Drop(this MessageWriter message, List<BoxItem> drop)
    {
        // The count is one byte; more than 255 items throw an OverflowException instead of
        // wrapping to a wrong count.
        message.Byte(checked((byte)drop.Count));
        foreach (var item in drop)
        {
            message.Short(item.uid).Short(item.type);
            // The count is left out for other types, so a reader must apply the same test to stay
            // in step.
            if (BoxItem.WithCount(item.type))
                message.Short(item.count);
        }
        return message;
    }

    public static MessageWriter Reward(this MessageWriter message, BattleReward reward)
    {
        message.Byte(reward.mercSlot).Byte((byte)reward.mercState).Byte(reward.lvlUp).Int(reward.currentExp)
            .Short(reward.soft).Short(reward.weapon).Short(reward.durability);
        // Without a drop the message ends here, with no flag or zero count to say so.
        return reward.drop == null ? message : message.Drop(reward.drop);
    }
}
