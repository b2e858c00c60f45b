namespace Assets.Kestrune.Scripts;

// The ways from one scene to another. Each returns at once and runs on, whatever is loaded meanwhile.
public sealed partial class GlobalScript
{
    const float RetrySeconds = 2;

    /// <summary>The challenge room that the lobby must join; null for a random match.</summary>
    public string? privateRoomName;

    /// <summary>Syncs the player's data, however many tries that takes, and opens the main menu or the practice table.</summary>
    public async void GotoMainMenu()
    {
        if (IsInMainMenu) return;
        DBG.Log("Start connecting server");
        while (!await TrySync())
        {
            // The account is gone or its token is refused for good; a server that is merely down signs nobody out.
            if (!AccountManager.IsLoggedIn)
            {
                UIUtilis.HideWaitIndicator();
                GotoLoginScene();
                return;
            }
            await UIUtilis.ShowNotificationWithAwait(Config.Script.serverErrorTitle, Config.Script.serverErrorMessage);
            await Until.Seconds(RetrySeconds);
        }

        UIUtilis.HideWaitIndicator();
        if (UserProperties.MyProperties.IsBattleTutorialCompleted()) await Stage.Load(SceneNames.MainMenuScene);
        else OpenTutorial();
    }

    public void GotoLoginScene()
    {
        if (Stage.ActiveScene.Name != SceneNames.LoginScene) Stage.Load(SceneNames.LoginScene);
    }

    public async void OpenTutorial()
    {
        await FadeOut();
        await Stage.Load(SceneNames.TutorialScene);
    }

    /// <param name="roomName">A challenge room; null for a random match, for which the caller has faded out already.</param>
    public async void JoinGame(string? roomName)
    {
        if (roomName is not null)
        {
            await FadeOut();
            privateRoomName = roomName;
        }
        await Stage.Load(SceneNames.LobbyScene);
    }

    static async Task FadeOut()
    {
        UIUtilis.FadeOut();
        await Until.Seconds(UIUtilis.FadeSeconds);
    }

    static void LeaveRoomService()
    {
        if (Services.Rooms.IsConnected) Services.Rooms.Disconnect();
    }

    static async Task<bool> TrySync()
    {
        UIUtilis.ShowWaitIndicator();
        try
        {
            await Database.Instance.Sync(false);
            return true;
        }
        catch (Exception failure)
        {
            DBG.Log($"The sync failed: {failure.Message}");
            return false;
        }
    }

    // Whether the player logged out or the server ended the session, nothing in the menu works without an account.
    async void OnAccountChanged(object? sender, EventArgs e)
    {
        if (AccountManager.IsLoggedIn || !IsInMainMenu) return;
        await FadeOut();
        GotoLoginScene();
    }

    void OnSceneLoaded(Scene scene)
    {
        Services.Rooms.LevelLoaded();
        SoundManager.Instance.PlaySceneBGM(scene);

        var name = scene.Name;
        if (!IsInMainMenu) invitationPanel.element.Hide(instant: true);
        if (name == SceneNames.LobbyScene) DeviceNotification.Instance.ClearChallenge();

        // A room that a lobby joined on its way out would trap whoever came next. The next lobby is spared its reconnection too.
        if (name == SceneNames.MainMenuScene || name == SceneNames.LoginScene) LeaveRoomService();

        if (name == SceneNames.MainMenuScene) OnMainMenuLoaded().Forget();
        else if (name == SceneNames.LoginScene) ShouldCheckInternet = true;
        else if (name == SceneNames.LobbyScene || name == SceneNames.ResultScene || SceneNames.GameScenes.Contains(name))
            ShouldCheckInternet = false;
    }

    async Task OnMainMenuLoaded()
    {
        if (NeedUpgradeApp) Stage.Load(SceneNames.OutdatedScene).Forget();
        if (!await PassVersionGate()) return;
        ShouldCheckInternet = true;
        privateRoomName = null;
        OfferWhatIsPending();
    }
}
