/*
 * Builds the login screen over a backdrop of robots. The buttons and links all call one
 * LoginScript, which is attached to the screen that holds them. Cast is a method of its own, with
 * the camera included, so the robots can be shown without the login controls.
 */
namespace Velloro.Scenes.Login;

/// <summary>The title, three robots, and the two ways in.</summary>
static class LoginScene
{
    /// <summary>
    /// Looks along the y axis from -19, so a smaller y is nearer: PicoC at -1 stands in front of
    /// the two at 0.6.
    /// </summary>
    static readonly Lens View = new(new(0, -19, 6), new(0, 0, 1.1f));

    public static IEnumerable<SceneObject> Build()
    {
        var login = new LoginScript();
        return
        [
            Space.Menu(),
            .. Cast(),
            Kit.Screen(
                Kit.Logo(),
                Kit.Choices(
                        Kit.Button("Social sign in").OnClick(login.OnSocialLoginButtonClick),
                        Kit.PrimaryButton("Play as guest").OnClick(login.OnGuestLoginButtonClick))
                    .Wide(860).Anchor(Corner.Center, 0, 330),
                Kit.Row(
                    Kit.Link("Terms of service").OnClick(login.OnTermsTapped),
                    Kit.Link("Privacy policy").OnClick(login.OnPrivacyTapped)).Anchor(Corner.BottomRight),
                Kit.Version()).With(login),
        ];
    }

    /// <summary>The robots and their camera.</summary>
    public static IEnumerable<SceneObject> Cast() =>
    [
        new SceneObject("Camera").With(new Camera { Lens = View }, new GlowEffect()),
        Robot("PicoC", Theme.Own, 0, -1, 1.35f),
        Robot("DartB", Theme.Own, -3.6f, 0.6f, 1.1f),
        Robot("BulwarkB", Theme.Enemy, 3.6f, 0.6f, 1.1f),
    ];

    /// <summary>
    /// Place and scale go on a wrapper, which leaves the transform of the built robot alone.
    /// </summary>
    static SceneObject Robot(string type, Color side, float x, float y, float scale) =>
        new SceneObject { LocalScale = new(scale) }.At(x, y).Add(Robots.Build(type, side, grounded: false));
}
