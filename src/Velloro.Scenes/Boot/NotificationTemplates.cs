namespace Velloro.Scenes.Boot;

/// <summary>The layouts of the notifications.</summary>
static class NotificationTemplates
{
    public static NotificationNames Build() => new()
    {
        commonDialog = CommonDialog,
        yesNoDialog = YesNoDialog,
        inGameMyTeam = () => TurnBanner(Theme.Own),
        inGameEnemyTeam = () => TurnBanner(Theme.Enemy),
        small = Small,
    };

    static Notification CommonDialog()
    {
        var dialog = Dialog(Kit.DismissButton("OK"));
        return dialog.OnBack(() => dialog.Hide());
    }

    static Notification YesNoDialog() => Dialog(Kit.Choices(
        Kit.Button().Named(NotificationNames.NoButton),
        Kit.PrimaryButton().Named(NotificationNames.YesButton)));

    static Notification Dialog(Element buttons)
    {
        var body = Kit.DialogPanel(
            860,
            Kit.DialogTitle().As(out var title),
            Kit.Icon(null, 160).As(out var icon),
            Kit.Paragraph().Centered().As(out var message),
            buttons);
        return new Notification { Name = "Notice", Title = title, Icon = icon, Message = message }
            .AsDialog(Layer.Notifications, body);
    }

    // It drops in over the match's clock, so that the table stays clear for a player who aims at once.
    static Notification TurnBanner(Color color)
    {
        var title = Kit.Label(Theme.Title).Tinted(Theme.Ink).Centered();
        var plate = new Shape(Color.Lerp(color, Color.White, 0.35f), Shape.Round) { FillBottom = color, Glow = color };
        return new Notification { Name = "TurnBanner", Title = title, HiddenScale = 1.5f, HiddenOffset = new(0, 60) }
            .Sized(420, 124).Anchor(Corner.Top, 0, 16)
            .Add(new Image(plate).Pad(36, 0).Add(Kit.Row(Chevron("right"), title.Grow(), Chevron("left"))));

        static Image Chevron(string way) => Kit.Icon(Sprite.Load($"icons/chevron-{way}"), 56).Tinted(Theme.Ink.Faded(0.55f));
    }

    // At the bottom, because during a match the top of the screen belongs to the clock; one line, to stay off the table.
    static Notification Small()
    {
        var card = new Image(Theme.DialogShape.Outlined(Theme.Own)).Pad(32, 10).Add(Kit.Row(
            Kit.Label(Theme.Heading).Tinted(Theme.Own).As(out var title), Kit.Label(Theme.Body).As(out var message)));
        return new Notification { Name = "SmallNotice", Title = title, Message = message, HiddenOffset = new(0, 80) }
            .Anchor(Corner.Bottom, 0, 10).Add(card);
    }
}
