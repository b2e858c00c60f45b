/*
 * Shows a friend's nickname, reports clicks to the FriendListDialog above it, and colours its
 * frame when its friend is the selected one.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One friend's row in the friend list.</summary>
public sealed class FriendListItemView : Behaviour
{
    public required Label nicknameLabel;
    public required Button selectButton;
    public required Graphic frame;
    public required Color selectColor;

    Color defaultColor;
    string userId = "";

    public void Set(string userId, string nickname) =>
        (this.userId, nicknameLabel.Text) = (userId, Nicknames.Printable(nickname));

    public void OnSelectFriend(string? userId) => frame.Color = userId == this.userId ? selectColor : defaultColor;

    protected override void OnCreated()
    {
        // Must be read before OnSelectFriend first recolours the frame.
        defaultColor = frame.Color;
        // The field is read at the click, so a row reused for another friend reports the new id.
        selectButton.Clicked += () => Owner.GetInParent<FriendListDialog>().OnSelectFriend(userId);
    }
}
