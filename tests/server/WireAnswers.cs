/*
 * Turns each answer of the offline rules into one event for one client. A method writes its
 * arguments behind the event code in a fixed order and sends the message at once, keeping no state
 * of its own. The order and width of the fields are the protocol, so a change here has to match
 * what the client reads. Since everything goes through the client's Send, a test can tamper with
 * these answers as with other messages.
 */
namespace Kestrane.StandIn;

/// <summary>Sends to a client, as events, the answers that the offline server would give it by calls.</summary>
public sealed class WireAnswers(StandInClient client) : BaseAnswers
{
    /// <summary>
    /// Has the same form as the event the server sends when a handler throws, so a client can tell
    /// the two apart only by the text.
    /// </summary>
    public void OnError(string message) => client.Send(Event(EventCode.OnError).String(message));

    public void LetsHeal(byte slot, byte mode, int arg) =>
        client.Send(Event(EventCode.AllowHealMercenary).Byte(slot).Byte(mode).Int(arg));

    public void OnFinishedProcess(ProcessType type, byte slot, short uid, int hard)
    {
        // The uid goes out for weapon production only: type, slot, uid, hard. Any other process
        // gives type, slot, hard, so the reader has to look at the type before it reads on.
        var answer = Event(EventCode.AllowFinishProcess).Byte((byte)type).Byte(slot);
        client.Send((type == ProcessType.weaponProduction ? answer.Short(uid) : answer).Int(hard));
    }

    public void LetsProduceMedkit(byte slot, int soft) =>
        client.Send(Event(EventCode.AllowProduceMedkit).Byte(slot).Int(soft));

    public void LetsProduceItem(byte slot, short uid, int soft) =>
        client.Send(Event(EventCode.AllowProduceItem).Byte(slot).Short(uid).Int(soft));

    /// <summary>
    /// Carries neither slot nor cost, unlike the answer for an item.
    /// </summary>
    public void LetsProduceWeapon(short uid) => client.Send(Event(EventCode.AllowProduceWeapon).Short(uid));

    public void ExchangeParts(short weaponUid, byte type, byte[] data) =>
        client.Send(Event(EventCode.AllowExchangeParts).Short(weaponUid).Byte(type).Block(data));

    /// <summary>
    /// Slot and ability come as shorts but travel as single bytes, so only values from 0 to 255
    /// arrive unchanged.
    /// </summary>
    public void LearnAbility(short mercSlot, short abilityId, byte value, int hard) =>
        client.Send(Event(EventCode.AllowLearnAbility)
            .Byte((byte)mercSlot).Byte((byte)abilityId).Byte(value).Int(hard));

    /// <summary>
    /// A fixed zero byte follows the slot and is part of the message's length.
    /// </summary>
    public void MercRankIsRaised(short mercSlot) =>
        client.Send(Event(EventCode.AllowToRaiseMercRank).Byte((byte)mercSlot).Byte(0));

    public void MercSlotIsPurchased(byte slot, int soft) =>
        client.Send(Event(EventCode.AllowBuyMercSlot).Byte(slot).Int(soft));

    public void MercenaryIsHired(byte slot, byte uid, short weapon) =>
        client.Send(Event(EventCode.AllowHireMercenary).Byte(slot).Byte(uid).Short(weapon));

    public void StarBuildUpgrading(byte buildType, byte lvl, int cost) =>
        client.Send(Event(EventCode.AllowUpgradeBuilding).Byte(buildType).Byte(lvl).Int(cost));

    public void BonusLootboxIsOpened(short uid, List<BoxItem> drop) =>
        client.Send(Event(EventCode.AllowOpenBonusLootbox).Short(uid).Drop(drop));

    /// <summary>
    /// Both prices come before the drop, whereas a bonus lootbox, which has no price, goes straight
    /// from uid to drop.
    /// </summary>
    public void LootboxIsPurchased(short uid, int soft, int hard, List<BoxItem> drop) =>
        client.Send(Event(EventCode.AllowBuyLootbox).Short(uid).Int(soft).Int(hard).Drop(drop));

    public void PlayerNameChanged(string name) => client.Send(Event(EventCode.PlayerNameChanged).String(name));

    public void ChangeMercenary(byte mercSlot) => client.Send(Event(EventCode.AllowChangeCharacter).Byte(mercSlot));

    public void ChangeWeapon(byte mercSlot, short weapon) =>
        client.Send(Event(EventCode.AllowChangeWeapon).Byte(mercSlot).Short(weapon));

    static MessageWriter Event(EventCode code) => new(code);
}
