/*
 * Gives each window its own net system and model, so that several windows act as separate clients
 * in one process. OnCreate numbers the window and registers a NetAdapter; Connect registers the
 * model for lobby and loading events and opens the connection. The adapter then calls LogIn, and
 * success requests the first data and moves the model to the lobby, where StateControls takes
 * over. A static list of windows supplies the numbers and serves the "All" button.
 */
namespace Kestrane.NetTest;

/// <summary>A window with its own connection that walks through a room and a battle, request by request.</summary>
public sealed class NetworkTest : DebugWindow
{
    const float ColumnWidth = 350;
    const float Margin = 10;
    const float SectionGap = 20;
    const float LogDrop = 500;
    const float ScrollPerLogLine = 120;

    static readonly Vector2 ControlsSize = new(220, 300);
    static readonly Vector2 LogSize = new(320, 300);
    static readonly Rect AllButton = new(0, 0, 30, 12);
    static readonly List<NetworkTest> list = [];

    readonly NetSystem net = new UdpNetSystem();
    readonly StateControls controls;
    readonly List<string> log = [];
    int myNum;
    Vector2 logScrollPos;

    /// <summary>
    /// The list is static and windows do not take themselves out of it, so it is emptied at
    /// shutdown to let numbering begin at 0 again.
    /// </summary>
    static NetworkTest() => Host.AtShutdown(list.Clear);

    public NetworkTest()
    {
        model = new NetModel(net);
        controls = new StateControls(net, model, Log);
    }

    public NetModel model { get; }

    /// <summary>
    /// Places the windows side by side: number 0 starts at x = 10, number 1 at 360, number 2 at
    /// 710.
    /// </summary>
    Vector2 startPos => new(myNum * ColumnWidth + Margin, Margin);

    public void Connect()
    {
        // The readers of an earlier connection would be replaced with a warning each.
        net.UnregisterLobby();
        net.LeaveGameLoading();
        net.RegisterLobby(model);
        net.EnterGameLoading(model);
        net.Connect();
    }

    public string GetStatusString() => net.State == ConnectionState.connected
        ? $"{Node.Name}[{model.myId}]: {model.state}. Overall: {model.playersOnServer}"
        : net.State.ToString();

    public void Log(object message)
    {
        log.Add($"{message}");
        UpdateScrollPos();
    }

    public void LogFormat(string format, params object[] args) => Log(string.Format(format, args));

    /// <summary>
    /// Moves down a fixed step per message without measuring the text: three messages from the top
    /// add up to 360.
    /// </summary>
    public void UpdateScrollPos() => logScrollPos = new Vector2(0, logScrollPos.Y + ScrollPerLogLine);

    protected override void OnCreate()
    {
        // Read before the window is added, so the first gets 0 and with it the "All" button.
        myNum = list.Count;
        list.Add(this);
        CreateNetSystem();
    }

    protected override void OnGui(DebugGui gui)
    {
        using (gui.Area(new Rect(startPos, startPos + ControlsSize)))
        {
            DrawHeader(gui);
            gui.Space(SectionGap);
            controls.Draw(gui);
        }

        DrawLog(gui);
        if (myNum == 0 && gui.Button("All", AllButton))
            list.ForEach(window => window.Connect());
    }

    void CreateNetSystem()
    {
        var adapter = new NetAdapter(model, LogIn);
        new Node("NetworkEngine").Add(net).Initialize(ServerAddress.Load());
        net.SetGenericHandler(adapter);
        net.EnterLogin(adapter);
        net.RegisterIngameHandler(adapter);
    }

    /// <summary>
    /// The number makes the login id differ between windows, as in NetworkTest0 and NetworkTest1.
    /// The outcome arrives in the callback, so nothing may rely on being logged in right after this
    /// call.
    /// </summary>
    void LogIn() => net.Login(LoginType.pcId, $"{nameof(NetworkTest)}{myNum}", (result, _, _) =>
    {
        if (result == LoginResult.success)
            OnConnected();
        else
            Log("Login failed");
    });

    /// <summary>
    /// Reached only after a successful login; the adapter's method of the same name leads to LogIn
    /// instead.
    /// </summary>
    void OnConnected()
    {
        net.RequestClientsCount();
        net.RequestAvailableRoomsInfo();
        model.OnConnect(net.Id, Node.Name);
        LogFormat("OnConnected: {0}", net.Id);
    }

    void DrawHeader(DebugGui gui)
    {
        gui.Label(GetStatusString());
        // While a connection is still being made the state is not disconnected, so "Disconnect" is
        // offered and can break it off.
        if (net.State == ConnectionState.disconnected)
        {
            if (gui.Button("Connect"))
                Connect();
        }
        else if (gui.Button("Disconnect"))
        {
            // The net system tells nobody of a disconnect that was asked for.
            net.Disconnect();
            model.OnDisconnected();
        }
    }

    void DrawLog(DebugGui gui)
    {
        var corner = startPos + new Vector2(0, LogDrop);
        // Both scopes stay open to the end of the method and close in reverse order, the scroll
        // before the area around it.
        using var area = gui.Area(new Rect(corner, corner + LogSize));
        using var lines = gui.Scroll(ref logScrollPos);
        foreach (var line in log)
            gui.Label(line);
    }
}
