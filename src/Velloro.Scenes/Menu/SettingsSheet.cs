/*
 * Lays out the toggles, links and log-out button of the settings, and leaves what they do to
 * SettingsPanel.
 */
namespace Velloro.Scenes.Menu;

/// <summary>The settings dialog.</summary>
static class SettingsSheet
{
    public static AnimatedElement Build()
    {
        // The panel comes first, since the links below bind to its methods and the card takes the
        // toggles from its fields. The last toggle is labelled in the opposite sense to its
        // field's name, which matters when reading SettingsPanel.
        var settings = new SettingsPanel
        {
            musicToggle = Kit.Toggle("Music"),
            soundFxToggle = Kit.Toggle("Sound effects"),
            notification = Kit.Toggle("Notifications"),
            fancyGraphicsToggle = Kit.Toggle("Battery saver"),
        };
        // With returns the sheet and not the panel, so the caller can show it.
        return Kit.Sheet(
            "SettingsPanel",
            "Settings",
            820,
            Kit.Card(Kit.Column(
                6,
                settings.musicToggle,
                Kit.Divider(),
                settings.soundFxToggle,
                Kit.Divider(),
                settings.notification,
                Kit.Divider(),
                settings.fancyGraphicsToggle)),
            Kit.Row(
                Kit.Link("Credits").OnClick(settings.OnCreditTapped),
                Kit.Link("Terms of service").OnClick(settings.OnTermsTapped),
                Kit.Link("Privacy policy").OnClick(settings.OnPrivacyTapped)).Anchor(Corner.Center),
            Kit.DangerButton("Log out").Wide(320).OnClick(settings.OnLogoutTapped)).With(settings);
    }
}
