/*
 * Builds the layers that events switch over whatever scene is showing, together with the spotlight
 * and the sparks of a touch. Build hands the fade, the wait indicator and the connection banner to
 * Switched, which gives each a canvas of its own and ties one event to Show and another to Hide.
 * Fade also leaves its element in Stage.Fade, so Build has to run before the stage can make use of
 * it.
 */
namespace Velloro.Scenes.Boot;

/// <summary>What lies over every scene for the whole run, switched by game events.</summary>
static class Overlays
{
    internal static IEnumerable<SceneObject> Build() =>
    [
        Spotlight.Build(),
        Switched(Layer.Fade, Fade(), UITriggerEvents.FadeOut, UITriggerEvents.FadeIn),
        Switched(Layer.Wait, WaitIndicator(), UITriggerEvents.ShowWaitIndicator, UITriggerEvents.HideWaitIndicator),
        Switched(
            Layer.Notifications, ConnectionBanner(), UITriggerEvents.ShowConnectionError, UITriggerEvents.HideConnectionError),
        new Canvas(Layer.Notifications).Add(Sparks().With(new UITouchEffect())),
    ];

    /// <summary>
    /// Nothing here counts or times the events: once shown, an overlay stays until its own hide
    /// event comes, and a blocking one holds the pointer until then.
    /// </summary>
    static Canvas Switched(Layer layer, AnimatedElement overlay, string showEvent, string hideEvent) =>
        new Canvas(layer).Add(overlay).With(
            new GameEventListener(showEvent, () => overlay.Show()),
            new GameEventListener(hideEvent, () => overlay.Hide()));

    /// <summary>Hides the screen between scenes: the stage learns from it when a scene comes in unseen.</summary>
    static AnimatedElement Fade()
    {
        var fade = Blocking(new("Fade") { Duration = UIUtilis.FadeSeconds }).Add(new Image(new Shape(Theme.Night)));
        // The stage gets the very element that the fade events switch, not a second one, so what
        // it reads there matches the screen.
        Stage.Fade = fade;
        return fade;
    }

    static AnimatedElement WaitIndicator() =>
        Blocking(new("WaitIndicator")).Add(
            new Image(new Shape(Theme.Night.WithAlpha(0.45f))), new Image(Theme.PillShape).Sized(152), Kit.Spinner());

    static AnimatedElement ConnectionBanner() =>
        new AnimatedElement("ConnectionBanner") { HiddenOffset = new(0, -60) }.Anchor(Corner.Top, 0, 14).Add(
            new Image(Theme.DangerShape with { Radius = Shape.Round }).Pad(32, 12).Add(Kit.Row(
                14, Kit.Icon(Art.Warning, 34).Tinted(Theme.Enemy), Kit.Label(Theme.SmallBold, "No connection to the server"))));

    /// <summary>Where the player touches.</summary>
    internal static ParticleView Sparks() => new ParticleView(new()
    {
        PlayOnEnable = false,
        Burst = 10,
        Lifetime = 0.35f,
        Speed = new(90, 220),
        Drag = 5,
        Size = new(10, 18),
        Colors = (Theme.Own, Theme.Text),
    }).Sized(0).Anchor(Corner.TopLeft);

    /// <summary>
    /// The empty Back handler answers Back by doing nothing, so a fade or a wait can't be dismissed
    /// with it. The connection banner doesn't come through here.
    /// </summary>
    static AnimatedElement Blocking(AnimatedElement overlay)
    {
        overlay.BlocksPointer = true;
        return overlay.OnBack(() => { });
    }
}
