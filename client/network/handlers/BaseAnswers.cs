namespace Kestrane;

/// <summary>The answers to the requests that run the base. Amounts are new balances, never differences.</summary>
public interface BaseAnswers
{
    void OnError(string message);

    /// <summary>A refusal that the player must read, in the game's words.</summary>
    void OnRefused(string message) => OnError(message);

    void LetsHeal(byte slot, byte mode, int arg);
    void OnFinishedProcess(ProcessType type, byte slot, short uid, int hard);
    void LetsProduceMedkit(byte slot, int soft);
    void LetsProduceItem(byte slot, short uid, int soft);
    void LetsProduceWeapon(short uid);
    void ExchangeParts(short weaponUid, byte type, byte[] data);
    void LearnAbility(short mercSlot, short abilityId, byte value, int hard);
    void MercRankIsRaised(short mercSlot);
    void MercSlotIsPurchased(byte slot, int soft);
    void MercenaryIsHired(byte slot, byte uid, short weapon);
    void StarBuildUpgrading(byte buildType, byte lvl, int cost);
    void BonusLootboxIsOpened(short uid, List<BoxItem> drop);
    void LootboxIsPurchased(short uid, int soft, int hard, List<BoxItem> drop);
    void PlayerNameChanged(string name);
    void ChangeMercenary(byte mercSlot);
    void ChangeWeapon(byte mercSlot, short weapon);
}
