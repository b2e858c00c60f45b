namespace Assets.Kestrune.Scripts.UI;

/// <summary>Who is playing: the hired operator's face, the nickname and the rating.</summary>
public sealed class ProfileCard : DataBoundBehaviour
{
    public required Image portrait;
    public required Label nicknameLabel, ratingLabel;

    protected override void Redraw()
    {
        var me = UserProperties.MyProperties;
        (portrait.Sprite, nicknameLabel.Text) = (me.Operator.visual, me.Profile.Nickname);
        ratingLabel.Text = $"Rating {me.Profile.Rating:N0}";
    }
}
