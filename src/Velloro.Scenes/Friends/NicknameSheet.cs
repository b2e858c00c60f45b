/*
 * Lays out the nickname field with a count under it and leaves the rest to a
 * NicknamePanelBehaviour, which the Confirm button calls.
 */
namespace Velloro.Scenes.Friends;

/// <summary>The dialog that changes the nickname.</summary>
static class NicknameSheet
{
    public static AnimatedElement Build()
    {
        var sheet = Kit.Sheet(
            "NicknamePanel",
            Config.Script.nicknameTitle,
            780,
            Kit.Column(
                10,
                Kit.NicknameField("New nickname").As(out var field),
                Kit.Label(Theme.Small).Aligned(TextAlign.Right).As(out var count)),
            Kit.PrimaryButton("Confirm").Wide(320).As(out var confirm));
        // The count starts without text or tint; the panel gets both colours to choose from.
        var panel = new NicknamePanelBehaviour
        {
            inputField = field,
            textCount = count,
            countColor = Theme.Muted,
            refusalColor = Theme.Enemy,
        };
        confirm.OnClick(panel.Confirm);
        return sheet.With(panel);
    }
}
