namespace Kestrane;

/// <summary>The first scene: leads a new player to the tutorial and everyone else to the menu.</summary>
public sealed class Login : Component, LoginHandler
{
    public const string SceneName = "Login";
    public const string LoginIdKey = "LoginId";

    const string TutorialScene = "Tutorial";
    const LoginType loginType = LoginType.androindId;
    const int ShortestLoginId = 2;

    static bool enterWithInfoWindow;
    static bool enterAfterTutorial;
    static string? lossText;

    /// <summary>Runs while the versions or the login are asked for.</summary>
    readonly Deadline answer = new();
    readonly Deadline download = new();

    bool tryingToLogin;
    bool loginOnceConnected;
    int serverDataVersion;

    static Login() => Host.AtShutdown(() => (enterWithInfoWindow, enterAfterTutorial, lossText) = (false, false, null));

    public required LoginView view { get; init; }
    public required ModalWindow modal { get; init; }
    public required InfoWindow infoWindow { get; init; }

    static NetSystem Net => Game.netSystem;

    /// <summary>Where every scene goes when the connection is lost: here, with the offer to connect again.</summary>
    public static void EnterWithInfoWindow()
    {
        enterWithInfoWindow = true;
        Scenes.Load(SceneName);
        Waiting.Hide();
    }

    /// <summary>
    /// Where the tutorial's last battle leads: the player, who has played only offline so far, chooses how to go
    /// on, and the server is asked for only if he chooses it.
    /// </summary>
    public static void EnterAfterTutorial()
    {
        enterAfterTutorial = true;
        Scenes.Load(SceneName);
    }

    /// <summary>Has the next connect window say why the connection was given up, in place of the usual text.</summary>
    public static void ExplainNextLoss([LocKey] string message) => lossText = Loc.GetText(message);

    public void OnConnected()
    {
        Log.Info("Connected. Request version...");
        // The offline server answers inside the call, so a status and a deadline always go before their request.
        view.ShowStatus("Проверка версии игры...");
        answer.Start(ServerPatience.Answer);
        Net.RequestVersion();
    }

    public void CheckVersion(int client, int data)
    {
        Log.Info($"client={client}, data={data}");
        answer.Stop();
        serverDataVersion = data;
        if (client > Version.client)
        {
            view.ShowStatus("Версия игры устарела. Обновите игру.");
            view.OfferUpdate();
            Metrics.Instance.GameVersionOutdated();
        }
        else if (Version.GetDataVersion() < serverDataVersion)
        {
            Log.Info("GameData version is old. Request for new data");
            view.ShowStatus("Обновление данных...");
            download.Start(ServerPatience.Download);
            Net.RequestGameData();
        }
        else
        {
            Log.Info("Game version is up to date");
            view.HideStatus();
            AutoLoginIfNeeded();
        }
    }

    /// <param name="data">The download, or the packaged data when the download could not be completed.</param>
    public void ReceiveGameData(DataHolder data)
    {
        // A download given up on may still end, or fail once more.
        if (!download.Running)
        {
            Log.Info("The game data comes when it is no longer waited for");
            return;
        }

        download.Stop();
        UseGameData(data);
    }

    public void UpdateClientsCount(int count) => view.playersOnServer.Text = $"Игроков на сервере: {count}";

    public void OnDisconnected()
    {
        Log.Info("Disconnected in Login");
        (tryingToLogin, loginOnceConnected) = (false, false);
        ShowConnectWindow();
    }

    protected override void OnUpdate()
    {
        if (answer.RunsOut())
            Net.LoseConnection("The server has not answered the login scene", "SERVER_SILENT");
        if (download.RunsOut())
        {
            Log.Warning("The game data download has not ended in time");
            UseGameData(new EngineDataHolder());
        }
    }

    protected override void OnCreate()
    {
        // The game opens here, and its first sounds must already be as loud as the player left them.
        Settings.ApplySavedVolume();
        Metrics.Instance.OnAwake();
        Loc.LoadData();
        TutorState.LoadState();
        DownloadStore.MoveOutOfPreferences();

        view.login.OnClick += OnlineLogin;
        view.offline.OnClick += OfflineLogin;
        view.update.OnClick += OpenAppLink;
        view.devMode.IsOn = Game.devMode;
        view.devMode.OnValueChanged += DevModeChanged;

        // The installation's id stands in for a device's. It is the account's only credential.
        Log.Info("androind_id=<hidden>");
        view.Prepare(Prefs.InstallationId);
    }

    protected override void OnStart()
    {
        Game.Initialize();
        Net.EnterLogin(this);
        Metrics.Instance.EnteredLogin();
        view.Show(withOfflineControls: Net.AllowOfflineMode);

        if (DataIsDamaged())
            return;

        // Damaged preferences may send the player back to the tutorial, which must not come as a surprise.
        if (PlayerNotices.Take() is { } notice)
            infoWindow.Show(notice, Loc.GetText("MODAL_OK"), () =>
            {
                infoWindow.Hide();
                GoOn();
            });
        else
            GoOn();
    }

    void GoOn()
    {
        if (enterWithInfoWindow)
        {
            enterWithInfoWindow = false;
            ShowConnectWindow();
        }
        else if (enterAfterTutorial && Net.AllowOfflineMode && !Game.Connected)
        {
            enterAfterTutorial = false;
            // The player learns now, not at the press of the login button, that only offline play leads on.
            if (Game.address.HasServer)
                view.login.Interactable = true;
            else
                ShowAddressNotice();
        }
        else if (TutorState.IsTutorialComplete)
        {
            Connect();
        }
        else
        {
            LoadScene(TutorialScene, "Загрузка обучения...");
        }
    }

    static void DevModeChanged(bool value)
    {
        Log.Info($"OnDevModeChanged {value}");
        Game.devMode = value;
    }

    static void OpenAppLink()
    {
        Metrics.Instance.UpdateGame();
        Host.Current?.OpenUrl(Game.address.storePage);
    }

    /// <summary>Every way on from here needs the design data, so a player is told at once when it is damaged.</summary>
    bool DataIsDamaged()
    {
        try
        {
            _ = KsData.data;
            return false;
        }
        catch (DesignDataException error)
        {
            Log.Error(error.Message);
            modal.ShowWarning(error.Entry is { } entry
                ? Loc.GetTextFormat("DATA_DAMAGED_ENTRY", error.FilePath, entry)
                : Loc.GetTextFormat("DATA_DAMAGED", error.FilePath));
            return true;
        }
    }

    void UseGameData(DataHolder data)
    {
        if (data is DictDataHolder downloaded)
        {
            Log.Info($"OnReceiveGameData. Client's data is updated to {serverDataVersion} version");
            // Data that did not reach the disk is downloaded again next time.
            if (DownloadStore.Save(downloaded, serverDataVersion))
                Version.UpdateDataVersion(serverDataVersion);
            view.ShowStatus($"Данные обновлены до версии {serverDataVersion}");
        }
        else
        {
            // The version stays, so that the next login tries again.
            view.ShowStatus(Loc.GetText("DOWNLOAD_FAILED"));
        }
        AutoLoginIfNeeded();
    }

    void ShowConnectWindow()
    {
        answer.Stop();
        download.Stop();
        var text = lossText ?? Loc.GetText("NO_CONNECTION");
        lossText = null;
        view.HideStatus();
        // No connection is under way now, so the login button connects afresh, as the window's button does.
        view.login.Interactable = true;
        infoWindow.Show(text, Loc.GetText("CONNECT"), Reconnect);
        Metrics.Instance.WarnNoConnection();
    }

    /// <summary>Without an address no connection is attempted, and only the offline button leads on.</summary>
    void ShowAddressNotice()
    {
        Log.Warning($"There is no server to connect to in '{ServerAddress.FileName}'");
        var key = Game.address.IsDamaged ? "SERVER_SETTINGS_DAMAGED" : "NO_SERVER_ADDRESS";
        view.HideStatus();
        infoWindow.Show(Loc.GetTextFormat(key, ServerAddress.FileName), Loc.GetText("MODAL_OK"), infoWindow.Hide);
    }

    void Reconnect()
    {
        infoWindow.Hide();
        Connect();
        Metrics.Instance.ReconnectClick();
    }

    void Connect()
    {
        view.login.Interactable = false;
        if (!Game.address.HasServer)
        {
            ShowAddressNotice();
            return;
        }

        view.ShowStatus("Подключение к серверу...");
        // A connection that survived the way here would never announce itself again.
        if (Game.Connected)
            OnConnected();
        else
            Net.Connect();
    }

    void AutoLoginIfNeeded()
    {
        view.login.Interactable = true;
        if (!Net.AllowOfflineMode || loginOnceConnected)
            DoLogin(online: true);
    }

    void OnlineLogin()
    {
        if (tryingToLogin || DataIsDamaged())
            return;

        if (view.nameField.Text.Length < ShortestLoginId)
            modal.ShowWarning("Введите логин!");
        else if (Game.Connected)
            DoLogin(online: true);
        else
            ConnectToLogin();
    }

    /// <summary>Nothing has connected yet after the tutorial, so the login waits for the connection.</summary>
    void ConnectToLogin()
    {
        loginOnceConnected = true;
        infoWindow.Hide();
        Connect();
    }

    void OfflineLogin()
    {
        if (DataIsDamaged())
            return;

        answer.Stop();
        download.Stop();
        // This also abandons an online login, which the server may never answer.
        if (!Game.wasFaked)
            Net.Disconnect();
        Game.FakeUpNetSystem();
        DoLogin(online: false);
    }

    void DoLogin(bool online)
    {
        // There is no way back from the offline server, whichever button is pressed.
        Game.loggedOnline = online && !Game.wasFaked;
        tryingToLogin = true;
        var loginId = view.nameField.Text;
        Prefs.SetString(LoginIdKey, loginId);
        answer.Start(ServerPatience.Answer);
        Net.Login(loginType, loginId, HandleLoginResult);
    }

    void HandleLoginResult(LoginResult result, PlayerData? profile, List<Process>? processes)
    {
        Log.Info($"Logged with result {result}");
        answer.Stop();
        if (result != LoginResult.success)
        {
            tryingToLogin = false;
            view.ShowStatus(Loc.GetText("LOGIN_FAILED"));
            view.OfferLogin();
            return;
        }

        if (profile == null)
        {
            // The net system has dropped the connection, so the window's button starts afresh.
            tryingToLogin = false;
            ExplainNextLoss("PROFILE_UNREADABLE");
            ShowConnectWindow();
            return;
        }

        processes ??= [];
        if (!Shown(profile, processes))
        {
            tryingToLogin = false;
            Net.Disconnect();
            ExplainNextLoss(PlayerNotices.DataOlderThanServer);
            ShowConnectWindow();
            return;
        }

        Game.OnReceivePlayerData(profile, processes);
        Metrics.Instance.LoggedIn();
        OfflineReward.OnLoggedIn();
        LoadScene(MainMenuLoader.MenuScene, "Загрузка лобби...");
    }

    /// <summary>
    /// Puts out of sight in the client's copy what its design data cannot show, each in its place, since the server
    /// names weapons and slots by their place in its lists. The repair is never sent back, and the player is told
    /// that the game's data is older.
    /// </summary>
    /// <returns>False when not one mercenary or weapon would be left to show.</returns>
    static bool Shown(PlayerData profile, List<Process> processes)
    {
        // The offline server's profile is its stored one, repaired as it was read.
        if (!Game.loggedOnline)
            return true;
        var repairs = new List<string>();
        var playable = KsData.profileRepairer.Repair(profile, processes, repairs, serverOwned: true);
        foreach (var repair in repairs)
            Log.Warning($"The server's profile: {repair}");
        if (playable && repairs.Count > 0)
            PlayerNotices.Add(PlayerNotices.DataOlderThanServer);
        return playable;
    }

    void LoadScene(string scene, string statusText)
    {
        Net.LeaveLogin();
        Net.EnterLoggedState();
        infoWindow.Hide();
        view.Hide();
        view.ShowStatus(statusText);
        Run(Load(scene));
    }

    IEnumerable<Wait> Load(string scene)
    {
        // Watching the old scene go, rather than this load end, also covers another load taking its place.
        var oldScene = Node.Parent;
        Node.Keep();
        var load = Scenes.LoadGradually(scene);
        while (oldScene is { IsDestroyed: false })
        {
            view.ShowProgress(load.Progress);
            yield return Wait.Frame;
        }

        view.ShowProgress(1);
        Node.Destroy();
    }
}
