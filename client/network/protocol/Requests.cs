/*
 * Turns each request into a fresh MessageWriter that holds the operation's code byte and then the
 * fields in a fixed order. Nothing is sent or awaited here: the caller passes the result to
 * ServerConnection.Send, and where an answer is owed, EventDispatcher.Ask has to be told
 * separately. No field carries a name or type on the wire, so changing an order or a width here
 * changes the protocol. Arguments are not checked for range or meaning.
 */
namespace Kestrane;

/// <summary>The bytes of every request a client can send to the game server.</summary>
public static class Requests
{
    /// <summary>
    /// Goes as the only body byte of the Request operation, so that message is two bytes long.
    /// </summary>
    const byte ClientsCountQuery = 3;

    /// <summary>
    /// The text carries its own length: the id "abc" makes 1 + 1 + 4 + 3 = 9 bytes.
    /// </summary>
    public static MessageWriter Login(LoginType loginType, string loginId) =>
        Op(OperationCode.Login).Byte((byte)loginType).String(loginId);

    public static MessageWriter RequestVersion() => Op(OperationCode.RequestVersion);

    public static MessageWriter RequestForInitGameData() => Op(OperationCode.RequestForInitGameData);

    public static MessageWriter RequestGameData() => Op(OperationCode.RequestGameData);

    public static MessageWriter EnterMainMenu() => Op(OperationCode.EnterMainMenu);

    public static MessageWriter RaiseMercRank(byte slot) => Op(OperationCode.RaiseMercRank).Byte(slot);

    public static MessageWriter BuyMercSlot(byte slot) => Op(OperationCode.BuyMercSlot).Byte(slot);

    /// <summary>
    /// Slot and uid are both bytes, so arguments given in the wrong order would compile and be
    /// sent.
    /// </summary>
    public static MessageWriter HireMercenary(byte slot, byte uid) =>
        Op(OperationCode.HireMercenary).Byte(slot).Byte(uid);

    public static MessageWriter HealMercenary(byte slot, byte mode) =>
        Op(OperationCode.HealMercenary).Byte(slot).Byte(mode);

    /// <summary>
    /// The uid is sent for weapon production only, and dropped for other types: five bytes against
    /// three. MenuEvents reads the finished process by the same condition, so both must change
    /// together.
    /// </summary>
    public static MessageWriter FinishProcess(ProcessType type, byte slot, short uid)
    {
        var request = Op(OperationCode.FinishProcess).Byte((byte)type).Byte(slot);
        return type == ProcessType.weaponProduction ? request.Short(uid) : request;
    }

    public static MessageWriter LearnAbility(byte mercSlot, byte abilityId, byte value) =>
        Op(OperationCode.LearnAbility).Byte(mercSlot).Byte(abilityId).Byte(value);

    public static MessageWriter OpenBonusLootbox() => Op(OperationCode.OpenBonusLootbox);

    public static MessageWriter BuyLootbox(short uid) => Op(OperationCode.BuyLootbox).Short(uid);

    public static MessageWriter ProduceMedkit(byte slot) => Op(OperationCode.ProduceMedkit).Byte(slot);

    public static MessageWriter ProduceItem(byte slot, short uid) =>
        Op(OperationCode.ProduceItem).Byte(slot).Short(uid);

    public static MessageWriter ProduceWeapon(short uid) => Op(OperationCode.ProduceWeapon).Short(uid);

    /// <summary>
    /// The four-byte count comes before the data, so three bytes of data make a message of 1 + 4 +
    /// 3 = 8. Null data goes out as a count of zero.
    /// </summary>
    public static MessageWriter ExchangeParts(byte[] data) => Op(OperationCode.ExchangeParts).Block(data);

    public static MessageWriter UpgradeBuilding(byte buildType) => Op(OperationCode.UpgradeBuilding).Byte(buildType);

    public static MessageWriter ChangePlayerName(string name) => Op(OperationCode.ChangePlayerName).String(name);

    public static MessageWriter ChangeCharacter(byte mercSlot) => Op(OperationCode.ChangeCharacter).Byte(mercSlot);

    public static MessageWriter ChangeWeapon(byte mercSlot, short weapon) =>
        Op(OperationCode.ChangeWeapon).Byte(mercSlot).Short(weapon);

    /// <summary>
    /// Armor goes before damage, the same order in which GenericEvents reads the consumed items.
    /// Both are shorts, so a swap would go unnoticed by the compiler.
    /// </summary>
    public static MessageWriter TakeItemsToBattle(byte mercSlot, short armor, short damage) =>
        Op(OperationCode.TakeItemsToBattle).Byte(mercSlot).Short(armor).Short(damage);

    public static MessageWriter AddToMatchmaking() => Op(OperationCode.AddToMatchmaking);

    public static MessageWriter RemoveFromMatchmaking() => Op(OperationCode.RemoveFromMatchmaking);

    public static MessageWriter PlaySoloAiGame(string map) => Op(OperationCode.PlaySoloAiGame).String(map);

    /// <summary>
    /// The number is narrowed to one byte, so only 0 to 255 arrive as given.
    /// </summary>
    public static MessageWriter PlayTutorial(int battleNum) => Op(OperationCode.PlayTutorial).Byte((byte)battleNum);

    public static MessageWriter PlayOfflineGame() => Op(OperationCode.PlayOfflineGame);

    public static MessageWriter LeaveGame() => Op(OperationCode.LeaveGame);

    /// <summary>
    /// Both amounts are shorts, so a caller with a wider number must bring it within 32767 first.
    /// </summary>
    public static MessageWriter ApplyOfflineReward(short exp, short soft) =>
        Op(OperationCode.ApplyOfflineReward).Short(exp).Short(soft);

    public static MessageWriter RequestClientsCount() => Op(OperationCode.Request).Byte(ClientsCountQuery);

    public static MessageWriter GetAvailableRoomsInfo() => Op(OperationCode.GetAvailableRoomsInfo);

    public static MessageWriter CreateRoom(string map) => Op(OperationCode.CreateRoom).String(map);

    public static MessageWriter JoinRoom(int roomId) => Op(OperationCode.JoinRoom).Int(roomId);

    public static MessageWriter LeaveRoom() => Op(OperationCode.LeaveRoom);

    public static MessageWriter ChangeTeam(byte team) => Op(OperationCode.ChangeTeam).Byte(team);

    public static MessageWriter ChangeReady(bool ready) => Op(OperationCode.ChangeReady).Bool(ready);

    public static MessageWriter LoadLobbyGame() => Op(OperationCode.LoadLobbyGame);

    /// <summary>
    /// The float travels as its four raw bits-bytes, with no rounding and no limit on its range.
    /// </summary>
    public static MessageWriter UpdateLoading(float progress) => Op(OperationCode.UpdateLoading).Float(progress);

    public static MessageWriter MapIsLoaded() => Op(OperationCode.MapIsLoaded);

    /// <summary>
    /// The channel is written before the text, the reverse of the parameters.
    /// </summary>
    public static MessageWriter ChatMessage(string message, ChatChannel channel) =>
        Op(OperationCode.ChatMessage).Byte((byte)channel).String(message);

    public static MessageWriter MakeDecision(byte[] plan) => Op(OperationCode.MakeDecision).Block(plan);

    public static MessageWriter ChangePosition(byte x, byte y) => Op(OperationCode.ChangePosition).Byte(x).Byte(y);

    public static MessageWriter AcceptPosition() => Op(OperationCode.AcceptPosition);

    public static MessageWriter PlaybackIsFinished() => Op(OperationCode.PlaybackIsFinished);

    /// <summary>
    /// Only the code byte is written here. The ability id and its arguments are handed to
    /// AllyActionFormat, which decides the rest of the layout.
    /// </summary>
    public static MessageWriter AllyAction(byte abilityId, object[] args) =>
        AllyActionFormat.Write(Op(OperationCode.AllyAction), abilityId, args);

    /// <summary>
    /// Each call makes a new writer, so requests share no buffer and one can be built while another
    /// is still held.
    /// </summary>
    static MessageWriter Op(OperationCode code) => new(code);
}
