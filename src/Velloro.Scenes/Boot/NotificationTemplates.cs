namespace Velloro.Scenes.Boot;

/// <summary>The layouts of the notifications.</summary>
static class NotificationTemplates
{
    public static NotificationNames Build() => new()
    {
        commonDialog = CommonDialog,
        yesNoDialog = YesNoDialog,
        inGameMyTeam = () => TurnBanner(Theme.Own, mine: true),
        inGameEnemyTeam = () => TurnBanner(Theme.Enemy, mine: false),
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

    // It drops in beside the match's clock, on the side of the seat whose turn it is, so that the clock and the table stay in
    // sight. The seat's side is read as it is made, at the turn's start.
    static Notification TurnBanner(Color color, bool mine)
    {
        const float Width = 230, ClockRoom = 54 + 20;
        var left = (mine ? Player.Me : Player.Other)?.ID != 1;
        var title = Kit.Label(Theme.Heading).Tinted(Theme.Ink).Centered();
        var plate = new Shape(Color.Lerp(color, Color.White, 0.35f), Shape.Round) { FillBottom = color, Glow = color };
        var chevron = Kit.Icon(Sprite.Load($"icons/chevron-{(left ? "left" : "right")}"), 44).Tinted(Theme.Ink.Faded(0.55f));
        var row = left ? Kit.Row(4, chevron, title.Grow()) : Kit.Row(4, title.Grow(), chevron);
        return new Notification { Name = "TurnBanner", Title = title, HiddenScale = 1.5f, HiddenOffset = new(0, 60) }
            .Sized(Width, 108).Anchor(Corner.Top, (left ? -1 : 1) * (ClockRoom + Width / 2), 24)
            .Add(new Image(plate).Pad(22, 0).Add(row));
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
