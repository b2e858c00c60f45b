using Velloro.Scenes.Friends;
using Velloro.Scenes.Login;
using Velloro.Scenes.Sound;

namespace Velloro.Scenes.Boot;

/// <summary>The first scene: the title while the game starts, and the services that stay for the whole run.</summary>
static class BootScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        App(),
        Space.Menu(),
        new SceneObject("Camera").With(new Camera()),
        Kit.Screen(Kit.Logo(), Kit.Spinner().Anchor(Corner.Center)),
    ];

    static SceneObject App()
    {
        var (socialLogin, clip) = (SocialSheet.Build(), RewardedClipScreen.Build());
        var (players, invitation) = (new SceneObject("Players"), InvitationDialog.Build());
        return new SceneObject("App")
            .With(new DBG { reports = Services.Online.Reports }, new ThreadUtils())
            .With(new GlobalScript { players = players, invitationPanel = invitation }, new DeviceNotification())
            .With(new AccountManager { socialLogin = socialLogin }, new ADManager { videos = clip })
            .With(new Expedition(), new Database())
            .Add(players, Sounds.Service(), socialLogin.Owner, clip.Owner, invitation.Owner)
            .Add(Overlays.Build());
    }
}
