/*
 * Builds the dialog in which a box is shown in 3D above its totals and parts. Build creates the
 * views and the two pivots, then passes them to the panel behaviour along with the timings and the
 * camera position for the opened box. The behaviour runs the sequence from there, and the only
 * motion started here is the turning of the rays.
 */
namespace Velloro.Scenes.Loot;

/// <summary>The stage on which a box opens, then makes room for its loot. A click anywhere moves things on.</summary>
static class BoxOpeningDialog
{
    static readonly Lens View = new(new(3.2f, -7.2f, 4.8f), new(0, 0, 1.15f), 32);

    public static UnlockBoxResultPanelBehaviour Build(string name)
    {
        // Made ahead of the layout because both the model view and the panel need them. The view's
        // camera is mounted on the first, so moving that pivot moves the view.
        var (camera, pivot) = (new SceneObject("CameraPivot"), new SceneObject("BoxPivot"));
        var body = Kit.Group(
            Kit.Icon(Sprite.Load("effects/rays"), 900).Anchor(Corner.Top, 0, -110).As(out var rays),
            new ModelView { Lens = View, Mount = camera }.Sized(900, 860).Anchor(Corner.Top).Add(camera, pivot),
            Kit.Column(
                    Kit.Row(
                        Total(Art.Coin, out var coins).As(out var coinTotal),
                        Total(Art.Gem, out var gems).As(out var gemTotal),
                        Total(Art.Icon("parts"), out var parts).As(out var partTotal)).Anchor(Corner.Center),
                    Kit.Group(
                        new Image(Theme.PanelShape).As(out var tray),
                        Kit.Row().Margin(28, 24, 28, 14).As(out var partViews)).Tall(196).Anchor(Corner.Center),
                    Kit.Group(Kit.DismissButton("OK").As(out var ok)).Tall(Theme.ButtonHeight))
                .Anchor(Corner.Bottom, 0, Theme.Edge).SpanWidth());
        // A full turn at an even pace ends where it began, so the repeat shows no jolt.
        Tween.Run(rays, 30, t => rays.Angle = 360 * t, Ease.Linear).Repeat();

        // The labels take the amounts, while animatedElements holds the whole pills around them,
        // so that icon and number move as one.
        var panel = new UnlockBoxResultPanelBehaviour
        {
            earnedCoins = coins,
            earnedGems = gems,
            earnedParts = parts,
            cameraPivot = camera,
            boxPivot = pivot,
            partsPanel = partViews,
            partsPanelBackground = tray,
            okButton = ok,
            animatedElements = [rays, coinTotal, gemTotal, partTotal],
            animationSpeed = 4,
            animationBounce = 1.2f,
            animationDelay = 0.14f,
            boxOpenedDuration = 0.3f,
            boxOpenedCameraPosition = new(1.5f, -3.4f, 1.55f),
        };
        // The dialog and its OK button are given the same handler, so either one moves the
        // sequence on in the same way.
        return new AnimatedElement(name) { Duration = 0.3f }
            .AsDialog(Layer.Dialogs, body.Sized(1200, Screen.DesignSize.Y), panel.ClaimButtonTapped, dimming: 0.93f)
            .ClosedBy(ok, panel.ClaimButtonTapped).Attach(panel);
    }

    static Image Total(Sprite icon, out Label amount) =>
        new Image(Theme.PillShape).Sized(250, 84).Add(
            Kit.Amount(Kit.Icon(icon, 56), Kit.Label(Theme.Title).As(out amount)).Anchor(Corner.Center));
}
