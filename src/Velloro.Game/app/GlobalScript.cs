/*
 * Starts the game and picks it up again after a pause. OnCreated prepares the room client and the
 * seats, then OnFirstFrame reads the cached versions and runs Initialize. That probes the server,
 * passes the version gate and waits for the account manager, which decides between main menu and
 * login scene. An unusable server leaves State at NeedInitialize, from which a closed notice or a
 * resumed app tries again through InitializeIfNeeded.
 */
using Velloro.Online;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>The app's one long-lived driver: it starts the game up and relays the room client's callbacks.</summary>
public sealed partial class GlobalScript : RoomMessageRelay
{
    /// <summary>Holds the match's seats, which outlive every scene.</summary>
    public required SceneObject players;

    /// <summary>
    /// Set in the constructor, so Instance is there before OnCreated runs.
    /// </summary>
    public GlobalScript() => Instance = this;

    public enum InitializeState { Booting, NeedInitialize, Initializing, Initialized, IncompatibleVersion }

    public static new GlobalScript Instance { get; private set; } = null!;

    /// <summary>
    /// Goes from Booting to Initializing, then to Initialized or NeedInitialize. Only
    /// NeedInitialize lets InitializeIfNeeded start another attempt.
    /// </summary>
    public InitializeState State { get; private set; }

    public override void OnConnectFailed(DisconnectCause cause)
    {
        base.OnConnectFailed(cause);
        DBG.LogError(cause);
    }

    protected override void OnCreated()
    {
        Owner.Persist();
        SerializeHelper.Register();
        Application.TargetFrameRate = Config.FrameRate;

        var rooms = Services.Rooms;
        rooms.IsOffline = true;
        // Levels the room client asks for go through LoadRoomLevel, which throws for a name that
        // is not among the game scenes.
        rooms.LevelLoader = LoadRoomLevel;
        (rooms.SendRate, rooms.StreamRate) = (Config.Instance.sendRate, Config.Instance.sendRateOnSerialize);

        for (var seat = 0; seat < Config.MaxPlayers; seat++) players.Add(Config.Prefabs.player());
        // The initial true of ShouldCheckInternet is written straight to its field without running
        // the setter, so the watch has to be started by hand.
        CheckInternet().Forget();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Stage.SceneLoaded += OnSceneLoaded;
        Application.PauseChanged += OnPauseChanged;
        AccountManager.StateChanged += OnAccountChanged;
    }

    protected override void OnFirstFrame()
    {
        // Has to come before Initialize: until it runs MinimumVersion is 0, and the version gate
        // would find no app outdated.
        ReadCachedVersions();
        Initialize().Forget();
    }

    protected override void OnDisabled()
    {
        Stage.SceneLoaded -= OnSceneLoaded;
        Application.PauseChanged -= OnPauseChanged;
        AccountManager.StateChanged -= OnAccountChanged;
        // Added in Initialize and not in OnEnabled, so it may not be there yet; removing an absent
        // handler does nothing.
        Services.Online.Links.LinkReceived -= OnIncomingLink;
        base.OnDisabled();
    }

    async Task Initialize()
    {
        State = InitializeState.Initializing;
        // The pattern matches each status but Reachable and keeps it in status for the report.
        if (await Services.Online.ProbeAsync() is not ServerStatus.Reachable and var status)
        {
            State = InitializeState.NeedInitialize;
            ReportUnusableServer(status);
            return;
        }

        // Set before the gate, so an app that fails the gate is not started again on resume. It
        // also keeps the link handler from being added twice, since a retry needs NeedInitialize.
        State = InitializeState.Initialized;
        Services.Online.Links.LinkReceived += OnIncomingLink;
        if (await PassVersionGate()) StartRoutine(WaitForAccountManagerinitializing());
    }

    void ReportUnusableServer(ServerStatus status)
    {
        var (texts, address) = (Config.Script, Services.Online.Address);
        DBG.Log($"The server at {address} cannot be used: {status}.");

        // The connectivity watch would blame the network for a wrong certificate.
        ShouldCheckInternet = status != ServerStatus.Untrusted;
        var (title, message) = status == ServerStatus.Untrusted
            ? (texts.untrustedServerTitle, string.Format(texts.untrustedServerMessage, address.Origin.Authority))
            : (texts.serverErrorTitle, texts.serverErrorMessage);

        // A window is seldom paused and resumed, so closing the notice tries again too.
        UIUtilis.ShowNotification(title, message, () => After(RetrySeconds, InitializeIfNeeded));
    }

    /// <summary>
    /// The notice's timer and a resumed app can both get here. Initialize sets Initializing before
    /// its first await, so whichever comes second finds the state changed and does nothing.
    /// </summary>
    void InitializeIfNeeded()
    {
        if (State == InitializeState.NeedInitialize) Initialize().Forget();
    }

    IEnumerator<Until?> WaitForAccountManagerinitializing()
    {
        // IsLoggedIn picks the scene below, so it is read only once the account manager is ready.
        yield return Until.True(() => AccountManager.IsInitialized);
        UIUtilis.FadeOut();
        yield return Wait.for100Milliseconds[5];

        DBG.Log(AccountManager.IsLoggedIn ? "GotoMainMenu" : "GotoLoginScene");
        if (AccountManager.IsLoggedIn) GotoMainMenu();
        else GotoLoginScene();
    }

    void OnPauseChanged(bool paused)
    {
        if (paused) return;
        InitializeIfNeeded();

        var scene = Stage.ActiveScene.Name;
        if (scene == SceneNames.MainMenuScene)
        {
            // Only refreshes the versions; a raised minimum takes effect at the next gate, not
            // here.
            CheckGameVersionAsync().Forget();
        }
        else if (scene == SceneNames.LobbyScene || SceneNames.GameScenes.Contains(scene))
        {
            // The match went on without this player.
            Services.Rooms.LeaveRoom(keepPlace: true);
            // Stopping must come before starting, or the new routine would be stopped too. It also
            // keeps an earlier wait from changing the scene a second time.
            StopRoutines();
            StartRoutine(WaitForAccountManagerinitializing());
        }
    }

    // The name comes from the room's master, who may send us to a table and nowhere else.
    static void LoadRoomLevel(string level) =>
        Stage.Load(SceneNames.GameScenes.Contains(level) ? level : throw new InvalidDataException("The level is not a table."));
}
