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

    /// <summary>
    /// What the renderer makes ready while the server starts, never shown: a copy of what the first frame draws in 3D and
    /// behind it.
    /// </summary>
    internal sealed class Scenery : Templates
    {
        protected override IEnumerable<SceneObject> Build()
        {
            yield return new SceneObject("Scenery").Add(Space.Menu(), new Canvas(Layer.Notifications).Add(Overlays.Sparks()));
        }
    }

    /// <summary>
    /// The title's robots, too small to see, drawn in full as the boot scene fades out. Making their ways of drawing ready, as
    /// the templates are, spares the login's first frame only half of what drawing them does: the renderer sets up the rest
    /// at the first real draw. Made ready while the server starts instead, they would hold the start up, since the server is
    /// ready first.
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
