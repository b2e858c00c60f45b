using Velloro.Scenes.Friends;
using Velloro.Scenes.Login;
using Velloro.Scenes.Sound;

namespace Velloro.Scenes.Boot;

/// <summary>The first scene: the title while the game starts, and the services that stay for the whole run.</summary>
static class BootScene
{
    internal static IEnumerable<SceneObject> Build() =>
    [
        App(),
        Space.Menu(),
        Rehearsal(),
        Kit.Screen(Kit.Logo(), Kit.Spinner().Anchor(Corner.Center, 0, -100)),
    ];

    /// <summary>A copy of what the first frame draws in 3D and behind it, never shown, for the renderer to make ready.</summary>
    internal static SceneObject Scenery() =>
        new SceneObject("Scenery").Add(Space.Menu(), new Canvas(Layer.Notifications).Add(Overlays.Sparks()));

    /// <summary>
    /// The title's robots, too small to see. The first 3D frame sets the renderer up, and this way it does so while the boot
    /// scene waits out its fade, not while the next one fades in.
    /// </summary>
    static SceneObject Rehearsal()
    {
        var speck = new SceneObject("Rehearsal") { LocalScale = new(1e-4f) };
        return speck.With(new GameEventListener(UITriggerEvents.FadeOut, () => speck.Add(LoginScene.Cast())));
    }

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
