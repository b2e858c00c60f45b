/*
 * Puts the main menu together from a flat screen of buttons and panels, a 3D world behind it, and
 * the dialogs that the buttons open. Build makes the hub and the dialogs first, because the
 * buttons bind to them, then the two side columns, the canvas and the world. The out variables
 * collected on the way go to TutorialOverview, which needs the very buttons that are on screen.
 * Showing and hiding home drives the entrance and switches off the world.
 */
using Assets.Kestrune.Scripts.Tutorial;

namespace Velloro.Scenes.Menu;

/// <summary>The main menu: the player's team on its platform, and the ways to everything else.</summary>
static class MainMenuScene
{
    const float EntranceSeconds = 0.3f;

    public static IEnumerable<SceneObject> Build()
    {
        // The hub keeps this element as its homePanel, so it has to exist before the hub, though
        // its content is added only in the last line.
        var home = new AnimatedElement("Home") { Duration = EntranceSeconds };
        var hub = MenuHub.Build(home);
        var missions = MissionsDialog.Build();
        var settings = SettingsSheet.Build();

        // Hangar and Units call the same hub method; without an argument the choice of page is
        // left to the hub.
        var ways = Kit.Column(
            18,
            Kit.WayButton("Missions", "missions").Opening(missions).As(out var toMissions),
            Kit.WayButton("Hangar", "hangar").OnClick(() => hub.OnShopButtonClicked()),
            Kit.WayButton("Units", "robot").OnClick(() => hub.OnShopButtonClicked(UIPageType.Units)).As(out var toUnits),
            Kit.WayButton("Practice", "aim").OnClick(hub.OnTutorialButtonClicked),
            Kit.WayButton("Settings", "sliders").OnClick(() => settings.Show()));
        var left = Kit.Column(48, Profile(), ways.Wide(280).Anchor(Corner.Left));
        var right = Kit.Column(
            Kit.Purse(),
            TaskSlotsPanel.Build(out var tasks, tileHeight: 168),
            Kit.Spacer(),
            FuelControls.VersusButton().OnClick(hub.OnVSButtonClicked).As(out var versus));
        var screen = Kit.Screen(
            Kit.Label(Theme.Banner, "Velloro").Anchor(Corner.Center, -90, -340),
            left.Anchor(Corner.TopLeft),
            right.Wide(480).Anchor(Corner.Right).SpanHeight(),
            Kit.Version());
        // The canvas comes before the world because the camera's behaviour takes it as mainCanvas.
        var world = new SceneObject("World").Add(
            Space.Menu(), Camera(screen), Platform.Build(), new SceneObject("Team").With(new TeamParade()), Motes());

        home.With(new TutorialOverview
        {
            VSButton = versus,
            questButton = toMissions,
            taskSlots = tasks,
            navUnitManageButton = toUnits,
        });
        // The columns slide in from both sides: at 160 the left one is 160 units too far left and
        // the right one as far right, and at 0 both are in place. The slide lasts as long as
        // home's own Duration.
        home.ShowStarted += () => Tween.Value(
            home, 160, 0, EntranceSeconds, away => (left.Offset, right.Offset) = (new(-away, 0), new(away, 0)), Ease.OutCubic);
        // The world is a root beside home and not its child, so it needs a switch of its own.
        // Waiting for the end of the hiding keeps it in view until then.
        home.HideFinished += () => world.Active = false;
        return [hub.Owner, world, home.Add(screen), missions, settings];
    }

    static Image Profile() => Kit.Panel(Kit.Row(
            Kit.Icon(null, 88).As(out var portrait),
            Kit.Column(4, Kit.Label(Theme.Heading).As(out var nickname), Kit.Row(
                    8, Kit.Icon(Art.Icon("trophy"), 28), Kit.Label(Theme.Caption).As(out var rating)))
                .Anchor(Corner.Left).SpanWidth().Grow()))
        .Named("ProfileCard").Wide(420).Pad(16, 14)
        .With(new ProfileCard { portrait = portrait, nicknameLabel = nickname, ratingLabel = rating });

    /// <summary>
    /// The glow follows the battery preference as it is when the scene is built. The viewpoints
    /// have no parent here and carry only a rotation about z.
    /// </summary>
    static SceneObject Camera(Canvas screen) => new SceneObject("Camera").With(
        new Camera { Lens = Platform.View },
        new GlowEffect { Enabled = !UserPreferences.IsBatterySaveMode },
        new MainMenuCameraBehaviour { initialPositions = [Viewpoint(-5), Viewpoint(0), Viewpoint(5)], mainCanvas = screen });

    /// <summary>The lens is set relative to the platform's centre, so a turn there walks the camera around it.</summary>
    static SceneObject Viewpoint(float degrees) =>
        new() { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees)) };

    /// <summary>Specks of light that rise from the platform's rim.</summary>
    static SceneObject Motes() => new SceneObject("Motes").With(new ParticleEmitter
    {
        Rate = 7,
        Lifetime = new(2.5f, 4.5f),
        Radius = new(4.6f, 5.4f),
        Speed = 0.05f,
        Gravity = new(0, 0, 0.45f),
        Size = new(0.08f, 0.2f),
        FadeIn = 0.2f,
        Colors = (Theme.Own, Theme.Text),
    });
}
