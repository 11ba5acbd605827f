/*
 * Connects the menu's operation codes to the rules that answer them. The constructor registers a
 * handler for each code; most go through Serve, which wraps the sender's account in a new
 * OfflineBase whose answers travel back over the wire. A few act on the account or the client
 * directly. Apart from requests, AnnounceWhatIsDue has to be called repeatedly, as it is what
 * tells clients about finished timers.
 */
namespace Kestrane.StandIn;

/// <summary>Serves the menu's requests with the offline server's rules, and ends timers when they are due.</summary>
public sealed class BaseService
{
    readonly StandInServer server;

    public BaseService(StandInServer server)
    {
        this.server = server;
        // Arguments are evaluated from left to right, so the order of the reads in each handler is
        // the order of the fields in the message. Swapping two reads would misread the request.
        Serve(OperationCode.RaiseMercRank, (home, m) => home.RaiseMercRank(m.Byte()));
        Serve(OperationCode.BuyMercSlot, (home, m) => home.BuyMercSlot(m.Byte()));
        Serve(OperationCode.HireMercenary, (home, m) => home.HireMercenary(m.Byte(), m.Byte()));
        Serve(OperationCode.HealMercenary, (home, m) => home.HealMercenary(m.Byte(), m.Byte()));
        // The uid is optional on the wire: when no bytes remain, the default is passed instead of
        // reading past the end.
        Serve(OperationCode.FinishProcess, (home, m) =>
            home.FinishProcess((ProcessType)m.Byte(), m.Byte(), m.Remaining > 0 ? m.Short() : default));
        Serve(OperationCode.LearnAbility, (home, m) => home.LearnAbility(m.Byte(), m.Byte(), m.Byte()));
        Serve(OperationCode.OpenBonusLootbox, (home, _) => home.OpenBonusLootbox());
        Serve(OperationCode.BuyLootbox, (home, m) => home.BuyLootbox(m.Short()));
        Serve(OperationCode.ProduceMedkit, (home, m) => home.ProduceMedkit(m.Byte()));
        Serve(OperationCode.ProduceItem, (home, m) => home.ProduceItem(m.Byte(), m.Short()));
        Serve(OperationCode.ProduceWeapon, (home, m) => home.ProduceWeapon(m.Short()));
        Serve(OperationCode.ExchangeParts, (home, m) => home.ExchangeParts(m.Block()));
        Serve(OperationCode.UpgradeBuilding, (home, m) => home.UpgradeBuilding(m.Byte()));
        Serve(OperationCode.ChangePlayerName, (home, m) => home.ChangePlayerName(m.String()));
        Serve(OperationCode.ChangeCharacter, (home, m) => home.ChangeCharacter(m.Byte()));
        Serve(OperationCode.ChangeWeapon, (home, m) => home.ChangeWeapon(m.Byte(), m.Short()));
        server.On(OperationCode.TakeItemsToBattle, (client, m) =>
            client.LoggedIn.TakeItemsToBattle(m.Byte(), m.Short(), m.Short()));
        server.On(OperationCode.ApplyOfflineReward, ApplyOfflineReward);
        server.On(OperationCode.EnterMainMenu, (client, _) => EnterMainMenu(client));
        server.On(OperationCode.PlayOfflineGame, (client, _) => client.Send(EventCode.LoadOfflineGame));
    }

    public void AnnounceWhatIsDue()
    {
        foreach (var client in server.Clients)
        {
            // Clients without an account are skipped by both checks, since null is neither true
            // nor a process.
            if (client.Account?.BonusBecameReady() == true)
                client.Send(EventCode.BonusLootboxIsReady);
            // Each call finishes one process and returns it, or null once none is due, so several
            // that ran out together are all announced in one pass.
            while (client.Account?.FinishNextRunOut() is { } process)
            {
                client.Send(new MessageWriter(EventCode.ProcessComplete)
                    .Byte((byte)process.type).Byte(process.slot).Short(process.uid));
            }
        }
    }

    void EnterMainMenu(StandInClient client)
    {
        server.Rooms.Withdraw(client);
        client.Send(EventCode.OnEnteredMainMenu);
    }

    static void ApplyOfflineReward(StandInClient client, MessageReader request)
    {
        var account = client.LoggedIn;
        // Experience comes first in the message, then the soft amount.
        var (exp, soft) = (request.Short(), request.Short());
        // Has to precede the answer, which carries the account's experience after the gain but
        // only the soft amount of this request.
        var drop = account.Earn(exp, soft);
        // The flag tells the reader whether a drop list follows, because nothing is written in its
        // place when there is none.
        var answer = new MessageWriter(EventCode.OfflineReward).Bool(drop != null).Int(account.Profile.exp).Short(soft);
        client.Send(drop == null ? answer : answer.Drop(drop));
    }

    /// <summary>
    /// An OfflineBase is created for each request, so it is bound to the account and client of that
    /// sender.
    /// </summary>
    void Serve(OperationCode code, Action<OfflineBase, MessageReader> request) =>
        server.On(code, (client, m) =>
            request(new OfflineBase(client.LoggedIn, server.Rules, new WireAnswers(client)), m));
}
