namespace Assets.Kestrune.Scripts.UI;

/// <summary>The home page's picture of the operator, and the nickname under it, which is edited in place.</summary>
public sealed class CustomizeMainOperatorViewBehaviour : Behaviour
{
    public required Image thumbnail;

    /// <summary>The stored name, whose place the field takes during an edit.</summary>
    public required Label nicknameLabel;

    public required TextField inputField;
    public required Image nicknameEditButton;
    public required Sprite nicknameEditSprite1, nicknameEditSprite2;

    static string StoredNickname => UserProperties.MyProperties.Profile.Nickname;

    bool IsEditing => inputField.Active;

    public void UpdateNickname()
    {
        inputField.Text = nicknameLabel.Text = StoredNickname;
        SetEditing(false);
    }

    public void OnNicknameEditButtonClicked()
    {
        if (IsEditing)
        {
            OnTextEdittingFinished();
            return;
        }
        SetEditing(true);
        inputField.Focus();
    }

    /// <summary>A name that is refused or not stored stays in the field, for the next try.</summary>
    public async void OnTextEdittingFinished()
    {
        if (!IsEditing) return;
        SetEditing(false);
        if (string.IsNullOrWhiteSpace(inputField.Text)) inputField.Text = StoredNickname;
        if (inputField.Text == StoredNickname) return;

        if (Nicknames.Objection(inputField.Text) is { } objection)
        {
            if (objection == Config.Script.badNickname)
                UIUtilis.ShowNotification(Config.Script.badNicknameTitle, Config.Script.badNicknameMessage);
            else
                UIUtilis.ShowNotification(Config.Script.nicknameTitle, objection);
            return;
        }

        try
        {
            await Database.Instance.ChangeNickname(inputField.Text).BehindWaitIndicator();
            UpdateNickname();
        }
        catch (Exception)
        {
            UIUtilis.ShowServerError();
        }
    }

    protected override void OnCreated() => inputField.EditEnded += _ =>
    {
        // A press on the edit button takes the focus first. Were the edit finished now, the click would start another.
        if (UIInput.Held != nicknameEditButton.Parent) OnTextEdittingFinished();
    };

    protected override void OnEnabled()
    {
        thumbnail.Sprite = UserProperties.MyProperties.Operator.visual;
        UpdateNickname();
    }

    void SetEditing(bool editing)
    {
        (inputField.Active, nicknameLabel.Active) = (editing, !editing);
        nicknameEditButton.Sprite = editing ? nicknameEditSprite2 : nicknameEditSprite1;
    }
}
