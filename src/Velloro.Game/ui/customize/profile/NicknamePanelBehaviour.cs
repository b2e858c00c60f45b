/*
 * Takes a new nickname, checks it with Nicknames.Objection and has the database store it.
 * OnEnabled puts the current name in the field, typing refreshes the count through CheckTextCount,
 * and submitting calls Confirm. The textCount label serves both count and refusal, so whichever
 * was written last is what shows.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The dialog that changes the nickname. It closes only when the name has been stored.</summary>
public sealed class NicknamePanelBehaviour : Behaviour
{
    public required TextField inputField;

    /// <summary>The count of characters, or why the name was refused.</summary>
    public required Label textCount;

    public required Color countColor, refusalColor;

    public void CheckTextCount() =>
        (textCount.Text, textCount.Color) = ($"{inputField.Text.Length} / {Nicknames.MaxLength}", countColor);

    public async void Confirm()
    {
        // A refusal returns before anything is sent, and the typed name stays in the field.
        if (Nicknames.Objection(inputField.Text) is { } objection)
        {
            (textCount.Text, textCount.Color) = (objection, refusalColor);
            // This objection gets a notification; the others show only in the label, and the focus
            // returns to the field.
            if (objection == Config.Script.badNickname)
                UIUtilis.ShowNotification(Config.Script.badNicknameTitle, Config.Script.badNicknameMessage);
            else
                inputField.Focus();
            return;
        }

        try
        {
            await Database.Instance.ChangeNickname(inputField.Text).BehindWaitIndicator();
            ((AnimatedElement)Owner).Hide();
        }
        catch (Exception)
        {
            UIUtilis.ShowServerError();
        }
    }

    protected override void OnCreated()
    {
        inputField.Changed += _ => CheckTextCount();
        inputField.Submitted += _ => Confirm();
    }

    protected override void OnEnabled()
    {
        inputField.Text = UserProperties.MyProperties.Profile.Nickname;
        inputField.Focus();
        // Replaces a refusal that may remain in the label from the last time the dialog was open.
        CheckTextCount();
    }
}
