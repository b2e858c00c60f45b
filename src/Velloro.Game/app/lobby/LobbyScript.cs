using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts;

/// <summary>
/// Turns the wish for a match into a room with its seats handed out and a table loaded. Once the player is on the way back to the
/// menu it is disabled, so that nothing from the room can start anything again.
/// </summary>
public sealed partial class LobbyScript : RoomBehaviour
{
    public required Label myNickname, myRatingLabel, enemyNickname, enemyRatingLabel;
    public required Image myImage, enemyImage;
    public required RadarChart myStatsChart, enemyStatsChart;
    public required Button returnButton;

    Routine? nicknameTask;
    Sprite? unknownEnemy;

    /// <summary>True when the opponent's card has been filled in, false when a search begins.</summary>
    public event Action<bool>? OpponentKnown;

    public async void OnReturnButtonTapped()
    {
        if (!Quit()) return;
        SoundManager.Instance.PlayFx(Cues.GoHome);
        UIUtilis.FadeOut();
        await Delay(UIUtilis.FadeSeconds);
        await Stage.Load(SceneNames.MainMenuScene);
    }

    protected override void OnCreated()
    {
        unknownEnemy = enemyImage.Sprite;
        ResetSeats();
        UIUtilis.FadeIn();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Rooms.EventRaised += OnEvent;
    }

    protected override async void OnFirstFrame()
    {
        var me = UserProperties.MyProperties;
        myNickname.Text = me.Profile.Nickname;
        myImage.Sprite = PictureOf(me.Operator);
        myRatingLabel.Text = $"{(int)me.Profile.Rating:N0}";
        myStatsChart.Set(me.Profile.Stats, null);
        ShowSearch();

        try
        {
            await Database.Instance.Sync(false);
        }
        catch (Exception failure)
        {
            GiveUp($"The sync failed: {failure.Message}");
        }
        if (IsRunning) StartRoutine(ConnectToRoomService());
    }

    protected override void OnDisabled()
    {
        Rooms.EventRaised -= OnEvent;
        base.OnDisabled();
    }

    static Sprite PictureOf(Operator? hired) => hired?.visual ?? Config.UI.operatorIcon;

    void ShowSearch()
    {
        // A newcomer's search ends by itself, with the AI; the wait for a friend may never end.
        returnButton.Active = UserProperties.MyProperties.IsUITutorialCompleted() || isPrivateRoom;
        nicknameTask?.Stop();
        nicknameTask = StartRoutine(EnemyNicknameRandomize());
        ShowEnemyCard(null, unknownEnemy, "-");
    }

    void ShowOpponent(Player opponent)
    {
        ShowOpponentName(opponent.NickName);
        ShowEnemyCard(opponent, PictureOf(opponent.Operator), opponent.Rating.ToString("N0"));
    }

    void ShowOpponentName(string name)
    {
        nicknameTask?.Stop();
        enemyNickname.Text = name;
    }

    void ShowEnemyCard(Player? opponent, Sprite? picture, string rating)
    {
        (enemyImage.Sprite, enemyRatingLabel.Text) = (picture, rating);
        enemyStatsChart.Set(opponent, null);
        enemyImage.Get<RotateBehaviour>().shouldDeaccelerate = opponent is not null;
        OpponentKnown?.Invoke(opponent is not null);
    }

    IEnumerator<Until?> EnemyNicknameRandomize()
    {
        for (var step = 0; ; step++)
        {
            enemyNickname.Text = "Searching" + new string('.', 2 + step % 5);
            yield return Until.Seconds(1);
        }
    }

    void GiveUp(string reason) => GiveUp(reason, Config.Script.serverErrorTitle, Config.Script.serverErrorMessage);

    void GiveUp(string reason, string title, string message)
    {
        if (!Quit()) return;
        DBG.LogWarning($"No match. {reason}");
        returnButton.Active = false;
        UIUtilis.ShowNotification(title, message, GlobalScript.Instance.GotoMainMenu);
    }

    /// <summary>False if the player is leaving already. The room is left at once, so nobody is paired with them.</summary>
    bool Quit()
    {
        if (!IsRunning) return false;
        Enabled = false;
        Rooms.LeaveRoom(keepPlace: true);
        return true;
    }
}
