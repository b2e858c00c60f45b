/*
 * Builds the dialog for invitations and challenges and returns its behaviour, not the element, so
 * the caller can work with the panel directly. The text labels go to the panel, while the badge is
 * dressed here whenever the panel raises Asked.
 */
namespace Velloro.Scenes.Friends;

/// <summary>What an invitation or a challenge asks. It may come during a guide, so it lies above the spotlight.</summary>
static class InvitationDialog
{
    public static InvitationPanelBehaviour Build()
    {
        var body = Kit.DialogPanel(
            900,
            Kit.Group(Kit.Dot(Theme.Sunken, 180), Kit.Ring(Theme.Own, 6).As(out var ring), Kit.Icon(null, 104).As(out var icon))
                .Sized(180).Anchor(Corner.Center).As(out var badge),
            Kit.Column(
                4,
                Kit.Label(Theme.Heading).Tinted(Theme.Muted).Centered().As(out var title),
                Kit.Label(Theme.Display).Centered().As(out var nickname)),
            Kit.Paragraph().Centered().As(out var content),
            Kit.Choices(Kit.Button("Decline").As(out var decline), Kit.PrimaryButton("Accept").As(out var accept)));
        var dialog = new AnimatedElement("Invitation").AsDialog(Layer.Alerts, body);

        var panel = new InvitationPanelBehaviour { title = title, content = content, userNickname = nickname, element = dialog };
        // One dialog serves both kinds, so each question sets the icon and both colours anew;
        // otherwise a challenge's flame would stay for the next invitation. Types other than
        // Challenge get the friends icon.
        panel.Asked += type =>
        {
            (icon.Sprite, icon.Color, ring.Color) = type == InvitationType.Challenge
                ? (Art.Icon("flame"), Color.White, Theme.Enemy)
                : (Art.Icon("friends"), Theme.Own, Theme.Own);
            badge.Pop();
        };
        accept.OnClick(panel.OKButtonTapped);
        decline.OnClick(panel.CancelButtonTapped);
        // Back takes the same way as Decline, so leaving the dialog counts as an answer.
        return dialog.OnBack(panel.CancelButtonTapped).Attach(panel);
    }
}
