/*
 * Builds the versus button and the out-of-fuel dialog, which both show a fuel gauge. Each call of
 * Gauge makes its own cells, label and VSButtonBehaviour, so the two gauges share no elements. The
 * caller gives the button its click handler and puts the dialog into the scene.
 */
namespace Velloro.Scenes.Menu;

/// <summary>The button that spends fuel, and the dialog that sells it.</summary>
static class FuelControls
{
    public static Button VersusButton() =>
        new Button(Theme.PrimaryShape with { Radius = 24, Glow = Theme.Own.WithAlpha(0.55f) }).Named("VERSUS").Tall(236).Add(
            Kit.Column(12, Kit.Label(Theme.Display with { Size = 78 }, "VERSUS").Tinted(Theme.Ink).Centered(), Gauge(Theme.Ink))
                .Anchor(Corner.Center));

    public static FuelRechargePanel RechargeDialog()
    {
        var dialog = Kit.Dialog(
            "FuelRechargePanel",
            1000,
            Kit.DialogTitle("Out of fuel"),
            Kit.Row(
                32,
                Kit.Icon(Art.Icon("fuel"), 190),
                Kit.Column(
                    Kit.Paragraph("Wait for the next charge, or fill the whole tank now.").Centered(),
                    Gauge(Theme.Own)).Anchor(Corner.Center).SpanWidth().Grow(),
                Kit.Price(Art.Gem, out var price)),
            Kit.Choices(
                Kit.Button("Not now").As(out var no),
                Kit.VideoButton().As(out var video),
                Kit.PrimaryButton().Named("Refill").As(out var refill).Add(Kit.Row(
                    10,
                    Kit.Label(Theme.Heading, "Refill").Tinted(Theme.Ink),
                    Kit.Icon(Art.Gem, 38),
                    Kit.Label(Theme.Heading).Tinted(Theme.Ink).As(out var buttonPrice)).Anchor(Corner.Center))));
        // The gem price stands twice, beside the text and on the refill button, so the panel gets
        // both labels.
        var panel = new FuelRechargePanel
        {
            gemsLabel1 = price,
            gemsLabel2 = buttonPrice,
            adButton = video,
            gemButton = refill,
            noButton = no,
        };
        // Going back counts as "Not now". Attach returns the panel and not the dialog, which the
        // caller reaches through Owner.
        return dialog.OnBack(panel.No).Attach(panel);
    }

    static Stack Gauge(Color color)
    {
        var shape = new Shape(Color.White, 8);
        // This must be an array: a lazy query would run once for the row and once for the
        // behaviour, which would then hold images that are not on screen.
        Image[] cells = [.. Enumerable.Range(0, Config.Resources.fuelCapacity).Select(_ => new Image(shape).Tinted(color))];
        var info = Kit.Label(Theme.Heading with { Size = 28 }).Tinted(color).Centered().Tall(34);
        // Each cell lies in a bed of the same shape at 0.16 opacity, which still marks its place
        // when the cell is hidden.
        return Kit.Column(
                12,
                Kit.Row(10, cells.Select(cell => new Image(shape).Tinted(color.WithAlpha(0.16f)).Sized(64, 30).Add(cell)))
                    .Anchor(Corner.Center),
                info)
            .With(new VSButtonBehaviour { fuelCells = cells, infoLabel = info, fuelFullText = "Full tank" });
    }
}
