/*
 * Walks one player through the profile and then through meeting others. Walk keeps what
 * EnterMenuAs returns for this player and gives it to Meet, where the other devices use it to add
 * the player as a friend and to send challenges. Those devices run in the same world as the
 * player's own, so what they do shows up on its screens. The profile comes first, while the friend
 * list is still empty.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Configs;
using Assets.Kestrune.Scripts.Data;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>The profile and the nickname, the friend list, invitations and challenges.</summary>
sealed class FriendsTour : Tour
{
    protected override void Walk()
    {
        var me = Game.EnterMenuAs("Nova");
        StoreRecord(Game, wins: 31, lean: 1);
        Game.Await(Database.Instance.Purchase(Config.Operators[1]));
        Game.Click("Hangar");
        Game.Click("Edit nickname");
        Snap("inline-nickname");
        Game.Press(Key.Enter);
        WalkProfile();

        Game.Click("Friends");
        Snap("list-empty");
        Game.Click("Invite a friend");
        Snap("link-copied");
        Game.Click("OK");
        Meet(me);
    }

    /// <summary>
    /// The rating follows the wins: 31 give 1196 and 26 give 1116. The sign of lean turns attack
    /// and luck around, so 1 stores 0.35 and -0.2 while -1 stores -0.35 and 0.2, which sets the two
    /// players' profiles apart; mental is the same for both.
    /// </summary>
    static void StoreRecord(Driver game, int wins, int lean) => game.Store(new()
    {
        ["users-profile/{uid}/totalBattleCount"] = 48,
        ["users-profile/{uid}/totalWins"] = wins,
        ["users-profile/{uid}/rating"] = 700 + 16 * wins,
        ["users-profile/{uid}/totalExpeditionCount"] = 14,
        ["users-profile/{uid}/totalExpeditionSuccessCount"] = 5,
        ["users-profile/{uid}/attack"] = 0.35 * lean,
        ["users-profile/{uid}/luck"] = -0.2 * lean,
        ["users-profile/{uid}/mental"] = 0.25,
    });

    void WalkProfile()
    {
        Game.Click("Profile");
        Snap("profile", 1.5);
        Game.Click("Rename");
        Game.Type("New nickname", "A name that goes on and on");
        Snap("nickname-full");
        // A name of nothing but spaces is there to be refused, and the dialog must stay open for
        // the valid name typed next.
        Game.Type("New nickname", "   ");
        Game.Click("Confirm");
        Snap("nickname-refused");
        Game.Type("New nickname", "Captain Nova");
        Snap("nickname");
        Game.Click("Confirm");

        Game.Click("Social");
        Game.Type("Name", "nova");
        Game.Type("Password", "correct horse");
        Game.Click("Create account");
        Snap("profile-linked");
        Game.Click("Close");
        Snap("home");
    }

    void Meet(string me)
    {
        // The names try other scripts, right-to-left text, an emoji, stacked accents, and markup
        // with a line break. The long one must stay last, because it is looked up as others[^1]
        // below.
        string[] others =
            ["Ada", "星の旅人", "Мирослава", "مرحبا 😀 Zoe\u0308\u0301\u0323", "<b>A very long name\nthat no dialog would take</b>"];
        foreach (var (index, name) in others.Index())
        {
            var other = Game.World.Start($"other{index}");
            other.Run(game =>
            {
                game.EnterMenuAs(name);
                game.Await(Database.Instance.AddFriend(me));
            });
            other.Close();
        }

        // Unlike the devices above, this one stays open, since it sends challenges later on.
        var rival = Game.World.Start("rival");
        Game.Paste(rival.Get(game =>
        {
            game.EnterMenuAs("Bolt Ranger");
            StoreRecord(game, wins: 26, lean: -1);
            game.OpenFriends();
            return game.CopyInvitation();
        }));
        Snap("invitation");
        Game.Click("Accept");
        Snap("invitation-accepted", 0.8);
        Game.Click("Bolt Ranger");
        Snap("list", 1.5);
        // The raw name holds tags and a line break, so the entry is looked for by its printable
        // form.
        Game.Click(Nicknames.Printable(others[^1]));
        Snap("list-long-name");

        rival.Run(game => game.Await(DeviceNotification.Instance.SendChallenge(me)));
        Snap("challenge");
        Game.Click("Decline");
        Game.StartMatchAgainstAI();
        Game.WaitForMyTurn();
        // The second challenge is sent only once the player's turn has come, so that it arrives in
        // the middle of a match.
        rival.Run(game => game.Await(DeviceNotification.Instance.SendChallenge(me)));
        Snap("challenge-in-match", 2);
    }
}
