/*
 * Answers what a client asks on its way in: versions, client count, game-data download and login.
 * The constructor registers the handlers, which the server calls as it serves requests. The
 * download is built afresh for its announcement and again for its sending, so Maps must not change
 * between the two requests. Accounts live in memory by login id, and a login ties one to the
 * client, where the other services find it.
 */
using System.Text;

namespace Kestrane.StandIn;

/// <summary>The stand-in's versions, game-data download and accounts.</summary>
public sealed class LoginService
{
    const short FragmentSize = 4096;

    readonly StandInServer server;
    readonly Dictionary<string, OfflineAccount> accounts = [];

    public LoginService(StandInServer server)
    {
        this.server = server;
        server.On(OperationCode.RequestVersion, (client, _) =>
            client.Send(new MessageWriter(EventCode.ReceiveVersion).Int(ClientVersion).Int(DataVersion)));
        server.On(OperationCode.Request, (client, _) => server.SendClientsCount(client));
        server.On(OperationCode.RequestForInitGameData, (client, _) => AnnounceDownload(client));
        server.On(OperationCode.RequestGameData, (client, _) => SendDownload(client));
        server.On(OperationCode.Login, LogIn);
    }

    public int ClientVersion { get; set; } = Version.client;
    public int DataVersion { get; set; } = Version.data;

    /// <summary>The maps of the download, by name.</summary>
    public Dictionary<string, byte[]> Maps { get; } = [];

    /// <summary>Lets a test shape every new account's profile.</summary>
    public Action<PlayerData>? PrepareProfile { get; set; }

    void LogIn(StandInClient client, MessageReader request)
    {
        // The login type is part of the key, so the same id under two types gives two accounts.
        // The byte comes before the string in the request and must be read first.
        var loginId = $"{(LoginType)request.Byte()}:{request.String()}";
        if (!accounts.TryGetValue(loginId, out var account))
            accounts[loginId] = account = CreateAccount();
        // The newest login wins. Closing a client only leads to a queued notice, so the client
        // list does not change under this loop.
        foreach (var other in server.Clients.Where(other => other != client && other.Account == account))
        {
            other.Account = null;
            other.Close(DisconnectCode.accountIsOccupied);
        }

        account.PrepareForLogin();
        client.Account = account;
        client.Send(new MessageWriter(EventCode.LoginResult).Byte((byte)LoginResult.success).Int(client.Id)
            .String(ProfileJson.Write(account.Profile)).String(ProfileJson.Write(account.Processes)));
    }

    OfflineAccount CreateAccount()
    {
        var profile = server.Rules.Profiles.CreateDefault();
        // The new account is not in the dictionary yet, so the first one is Player1.
        // PrepareProfile runs afterwards and can replace the name.
        profile.name = $"Player{accounts.Count + 1}";
        PrepareProfile?.Invoke(profile);
        return new OfflineAccount(server.Rules, profile, [], store: (_, _) => true);
    }

    void AnnounceDownload(StandInClient client)
    {
        var download = BuildDownload();
        client.Send(new MessageWriter(EventCode.PrepareForReceivingGameData).Int(download.Length)
            .Short(FragmentSize).Short((short)download.Chunk(FragmentSize).Count()).Short((short)Maps.Count));
    }

    void SendDownload(StandInClient client)
    {
        // A download of 10,000 bytes goes out as fragments 0, 1 and 2, of 4096, 4096 and 1808
        // bytes. The number has one byte, so a 257th fragment throws.
        foreach (var (number, fragment) in BuildDownload().Chunk(FragmentSize).Index())
            client.Send(new MessageWriter(EventCode.ReceiveGameData).Block([checked((byte)number), .. fragment]));
    }

    byte[] BuildDownload()
    {
        var download = new MessageWriter();
        foreach (var (name, map) in Maps)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            download.Byte((byte)nameBytes.Length).Bytes(nameBytes).Short(checked((short)map.Length)).Bytes(map);
        }

        var packaged = new EngineDataHolder();
        foreach (var name in QuorvelLib.Data.GameData.settingsFiles)
            download.String(packaged.Read(name));
        return download.ToArray();
    }
}
