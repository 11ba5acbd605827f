/*
 * Pins the bytes that NetSystem sends for its requests, and what it does with a request when no
 * connection is open. The catalogue pairs a call with its expected bytes; the first test makes all
 * the calls over one connection and compares them, in order, with what the peer received. Both
 * tests go through Wire, which supplies the net system, the server's side and the log.
 */
namespace Kestrane.Tests;

public class RequestTests
{
    /// <summary>
    /// The first byte names the request and the arguments follow, low byte first: 300 is 2C01. Text
    /// and byte arrays carry a four-byte length that counts bytes, so "Яz" has length 3. Arguments
    /// may be narrowed or left out: PlayTutorial(300) sends only 2C, and FinishProcess sends the
    /// uid for a weapon but not for an item. In AllyAction the byte after E5 is the length of the
    /// rest: action 100 with six bytes gives 08, for the action, the inner length 06 and the six.
    /// </summary>
    static readonly (Action<NetSystem> Send, string Bytes)[] Catalogue =
    [
        (net => net.Login(LoginType.androindId, "ab", (_, _, _) => { }), "B4 02 02000000 6162"),
        (net => net.RequestVersion(), "A0"),
        (net => net.RequestGameData(), "9F"),
        (net => net.OnEnterMainMenu(), "9D"),
        (net => net.RaiseMercRank(2), "97 02"),
        (net => net.BuyMercSlot(3), "96 03"),
        (net => net.HireMercenary(3, 9), "95 03 09"),
        (net => net.HealMercenary(2, 1), "90 02 01"),
        (net => net.FinishProcess(ProcessType.weaponProduction, 0, 300), "87 02 00 2C01"),
        (net => net.FinishProcess(ProcessType.itemProduction, 1, 300), "87 04 01"),
        (net => net.LearnAbility(2, 7, 1), "92 02 07 01"),
        (net => net.OpenBonusLootbox(), "9B"),
        (net => net.BuyLootbox(258), "9A 0201"),
        (net => net.ProduceMedkit(1), "8F 01"),
        (net => net.ProduceItem(2, 5), "8E 02 0500"),
        (net => net.ProduceWeapon(47), "8D 2F00"),
        (net => net.ExchangeParts([1, 2]), "8C 02000000 0102"),
        (net => net.UpgradeBuilding(4), "91 04"),
        (net => net.ChangePlayerName("Яz"), "A9 03000000 D0AF7A"),
        (net => net.ChangePlayerName(""), "A9 00000000"),
        (net => net.ChangeCharacter(1), "81 01"),
        (net => net.ChangeWeapon(1, 6), "80 01 0600"),
        (net => net.TakeItemsToBattle(2, -1, 5), "70 02 FFFF 0500"),
        (net => net.AddToMatchmaking(), "6F"),
        (net => net.RemoveFromMatchmaking(), "6E"),
        (net => net.PlaySoloAiGame("M"), "69 01000000 4D"),
        (net => net.PlayTutorial(300), "67 2C"),
        (net => net.PlayOfflineGame(), "66"),
        (net => net.LeaveGame(), "63"),
        (net => net.ApplyOfflineReward(256, 7), "85 0001 0700"),
        (net => net.RequestClientsCount(), "FA 03"),
        (net => net.RequestAvailableRoomsInfo(), "F9"),
        (net => net.CreateRoom("M"), "FF 01000000 4D"),
        (net => net.JoinRoom(0x01020304), "FE 04030201"),
        (net => net.LeaveRoom(), "FD"),
        (net => net.ChangeTeam(1), "F0 01"),
        (net => net.Ready(), "ED 01"),
        (net => net.NotReady(), "ED 00"),
        (net => net.LoadGame(), "D2"),
        (net => net.UpdateLoading(0.5f), "D1 0000003F"),
        (net => net.GameIsLoaded(), "D0"),
        (net => net.ChatMessage("hi", ChatChannel.Team), "E6 03 02000000 6869"),
        (net => net.EndTurn([0]), "C8 01000000 00"),
        (net => net.ChangePosition(4, 9), "C7 04 09"),
        (net => net.AcceptPosition(), "C6"),
        (net => net.PlaybackIsFinished(), "C5"),
        (net => net.AllyAction(100, [new byte[] { 1, 2, 3, 4, 5, 6 }]), "E5 08 64 06 010203040506"),
        (net => net.AllyAction(5, [(byte)250]), "E5 01 05"),
        (net => net.AllyAction(12, [(byte)6]), "E5 02 0C 06"),
        (net => net.AllyAction(120, [(short)8, (short)513]), "E5 05 78 0800 0102"),
        (net => net.AllyAction(104, []), "E5 01 68"),
    ];

    [Fact]
    public void Every_request_reaches_the_server_as_its_exact_bytes()
    {
        // A login would itself reach the peer and stand first in Received, so this connection
        // stays logged out.
        using var wire = new Wire(logIn: false);

        foreach (var request in Catalogue)
            request.Send(wire.Net);
        wire.Host.Await(() => wire.Peer.Received.Count == Catalogue.Length);

        Assert.Equal(
            Catalogue.Select(request => request.Bytes.Replace(" ", "")),
            wire.Peer.Received.Select(Convert.ToHexString));
    }

    [Fact]
    public void A_request_without_a_server_is_logged_and_dropped()
    {
        using var wire = new Wire();
        wire.Net.Disconnect();

        wire.Net.BuyLootbox(1);

        // Problems takes in whatever was logged above or below Info since the host was made, so
        // this also shows that connecting, logging in and disconnecting logged none.
        Assert.Equal(["BuyLootbox is not sent: there is no connection"], wire.Problems);
    }
}
