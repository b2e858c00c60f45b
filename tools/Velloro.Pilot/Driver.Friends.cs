using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;

namespace Velloro.Pilot;

// Meeting other players.
public sealed partial class Driver
{
    /// <summary>Opens the main menu for a new veteran of that name, and gives their user id.</summary>
    public string EnterMenuAs(string nickname)
    {
        EnterMenuAsVeteran();
        Await(Database.Instance.ChangeNickname(nickname));
        return Database.Instance.UserID;
    }

    /// <summary>From the main menu.</summary>
    public void OpenFriends()
    {
        Click("Hangar");
        Click("Friends");
    }

    /// <summary>Presses the open friend list's invite button, and gives what that puts on the clipboard.</summary>
    public string CopyInvitation()
    {
        Click("Invite a friend");
        WaitFor(Config.Script.invitationTitle);
        Click("OK");
        return Host.Clipboard;
    }
}
