using System.Text;
using Velloro.Online;

namespace Assets.Kestrune.Scripts;

/// <summary>Sends challenges to friends, and receives theirs as push messages.</summary>
public sealed partial class DeviceNotification : Behaviour
{
    const float NoticeSeconds = 5;

    public bool needInitialize = true;

    /// <summary>Who sent the challenge that is waiting for an answer, if one is.</summary>
    public string? challengerID, challengerNickname;

    public static DeviceNotification Instance { get; private set; } = null!;

    /// <summary>Once in a run is enough: the push client follows whoever is signed in, with a new token for each.</summary>
    public void Initialize()
    {
        var push = Services.Online.Push;
        push.TokenReceived += token => Database.Instance.RegistMessageToken(token).IgnoreFailure().Forget();
        push.MessageReceived += OnMessageReceived;
        push.Start();
        needInitialize = false;
    }

    /// <summary>Completes once the friend's device has the challenge, or the server keeps it for when that device is back.</summary>
    /// <exception cref="RequestException">The challenge was refused, or the server could not be reached.</exception>
    public async Task SendChallenge(string to)
    {
        var body = new StringBuilder().Open().Key("from").PrintString(Database.Instance.UserID).Key("to").PrintString(to).Close();
        await Functions.Instance.Post("sendChallenge/", body.ToString());
    }

    public void OnMessageReceived(PushMessage message)
    {
        if (message.GetFromUserID() is not { } sender || !Database.IsUserId(sender))
        {
            DBG.Log("A challenge was ignored: its sender is no user id.");
            return;
        }

        (challengerID, challengerNickname) = (sender, message.GetFromUserNickname());
        if (GlobalScript.IsInMainMenu)
        {
            GlobalScript.Instance.ShowInvitationPanel(sender, InvitationType.Challenge);
            return;
        }
        var text = $"{Nicknames.Printable(challengerNickname)} has challenged to you!";
        Notifications.Show(NotificationNames.Small, new("A New Challenger", text) { Lifetime = NoticeSeconds });
    }

    public void ClearChallenge() => challengerID = challengerNickname = null;

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Application.PauseChanged += OnPauseChanged;
        AccountManager.StateChanged += OnAccountChanged;
    }

    protected override void OnDisabled()
    {
        Application.PauseChanged -= OnPauseChanged;
        AccountManager.StateChanged -= OnAccountChanged;
    }

    // Nothing that was meant for one player may reach the next.
    void OnAccountChanged(object? sender, EventArgs e)
    {
        if (AccountManager.IsLoggedIn) return;
        ClearChallenge();
        ClearNotifications();
    }
}
