using Kestrane.MainMenu;

namespace Kestrane;

/// <summary>The hub that outlives every scene: the net system, the profile and the way into a battle.</summary>
public static class Game
{
    static PlayerData? profile;
    static NetSystem? currentNet;
    static ProcessManager? processes;
    static GenericNetEventsHandler? genericEvents;
    static ServerAddress? serverAddress;

    static Game() => Host.AtShutdown(Reset);

    /// <summary>The client's copy of the profile, there from the login on.</summary>
    public static PlayerData pData
    {
        get => profile ?? throw new InvalidOperationException("Nobody has logged in yet.");
        set => profile = value;
    }

    public static NetSystem netSystem => Wired.Get(currentNet);
    public static BattleNet battle => netSystem;
    public static ProcessManager procManager => Wired.Get(processes);
    public static GenericNetEventsHandler genericHandler => Wired.Get(genericEvents);
    public static ServerAddress address => Wired.Get(serverAddress);

    /// <summary>The battle was started from the menu, so it is fought by the profile's mercenary.</summary>
    public static bool loadedFromMainMenu { get; set; }

    /// <summary>The login went to the real server.</summary>
    public static bool loggedOnline { get; set; }

    public static bool devMode { get; set; }

    /// <summary>A developer's shortcut, which keeps quiet while a text field takes the keys: they are being typed.</summary>
    public static bool DeveloperKey(Key key) => devMode && InputField.Focused is null && Input.Pressed(key);
    public static bool tutorBattle { get; set; }
    public static bool offlineBattle { get; set; }

    public static bool initialized => currentNet != null;

    /// <summary>The offline server has taken the real one's place, for the rest of the process.</summary>
    public static bool wasFaked => currentNet is FakeNetSystem;

    public static bool HasProfile => profile != null;
    public static bool Connected => currentNet?.State == ConnectionState.connected;

    /// <summary>Creates the net system, on the first call only.</summary>
    public static void Initialize()
    {
        if (initialized)
            return;

        serverAddress = ServerAddress.Load();
        var node = new Node("NetSystem");
        var online = node.Add(new UdpNetSystem());
        processes = node.Add(new ProcessManager());
        genericEvents = node.Add(new GenericNetEventsHandler());
        Use(online);
        Log.Info($"Ads: {Advertising.IsSupported}");
    }

    /// <summary>Switches to the offline server and logs in there, on the first call only.</summary>
    public static void FakeUpNetSystem()
    {
        if (wasFaked)
            return;

        var offline = netSystem.Node.Add(new FakeNetSystem());
        offline.InitializeFakeServer(KsData.data, KsData.mapFactory);
        Use(offline);

        // The last online battle may have left the player on the side of the offline battles' enemies.
        Owner.SetTeam(Team.A);
        offline.Login(LoginType.pcId, "", OnReceiveLoginResult);
    }

    public static void OnReceiveLoginResult(LoginResult result, PlayerData? profile, List<Process>? processes)
    {
        if (profile != null)
            OnReceivePlayerData(profile, processes);
    }

    public static void OnReceivePlayerData(PlayerData profile, List<Process>? processes)
    {
        ProfileCreator.CompleteTalentTrees(profile);
        pData = profile;
        Owner.SetName(profile.name);

        // The server's clock may differ from ours, so the moment is worked out from the wait that is left.
        profile.bonusOpenedTime = Clock.UtcNow.AddSeconds(profile.timeLeftToOpen - MetaPolicy.bonusLootboxIntervalSec);
        MainScreen.bonusLootboxReady = profile.timeLeftToOpen <= 0;
        procManager.OnReceiveProcesses(processes);
    }

    static void Use(NetSystem net)
    {
        net.Initialize(address);
        net.SetProcessCompleteHandler(procManager.OnProcessComplete);
        net.SetGenericHandler(genericHandler);
        currentNet = net;
    }

    static void Reset()
    {
        (profile, currentNet, processes, genericEvents, serverAddress) = (null, null, null, null, null);
        loadedFromMainMenu = loggedOnline = devMode = tutorBattle = offlineBattle = false;
    }
}
