/*
 * Builds the card together with the three sheets that belong to it. The nickname and rating labels
 * go out to the caller, while one behaviour holds the portrait, the nickname label, its input
 * field and the edit button.
 */
using Velloro.Scenes.Friends;

namespace Velloro.Scenes.Hangar;

/// <summary>The home page's card of the player, which leads to their profile and their friends.</summary>
static class ProfileCard
{
    public static Element Build(out Label nickname, out Label rating)
    {
        // Made before the profile sheet, which takes it as an argument, so both work with this one
        // instance.
        var rename = NicknameSheet.Build();
        var (profile, friends) = (ProfileSheet.Build(rename), FriendsSheet.Build());
        var edit = Kit.IconButton(Art.Icon("pencil"), "Edit nickname", 78);
        var card = Kit.Panel(Kit.Column(
            Kit.Card(Kit.Icon(null, 320).As(out var portrait)).Grow(),
            Kit.Row(14, Kit.Group(nickname = Kit.Label(Theme.Title), Kit.NicknameField("Nickname").As(out var field)).Grow(), edit),
            Kit.Amount(Kit.Icon(Art.Icon("trophy"), 40), rating = Kit.Label(Theme.Heading).Tinted(Theme.Coins))
                .Margin(0, -10, 0, 10),
            Kit.WayButton("Profile", "headset").OnClick(() => profile.Show()),
            Kit.WayButton("Friends", "friends").OnClick(() => friends.Show())));

        // Uses the edit button's first child as the image to switch between pencil and check, so
        // the icon must stay first.
        var view = new CustomizeMainOperatorViewBehaviour
        {
            thumbnail = portrait,
            nicknameLabel = nickname,
            inputField = field,
            nicknameEditButton = (Image)edit.Children[0],
            nicknameEditSprite1 = Art.Icon("pencil"),
            nicknameEditSprite2 = Art.Check,
        };
        edit.OnClick(view.OnNicknameEditButtonClicked);
        // Refreshes the name on the card as soon as the rename sheet starts to hide.
        rename.HideStarted += view.UpdateNickname;
        return card.With(view).Add(profile, friends, rename);
    }
}
