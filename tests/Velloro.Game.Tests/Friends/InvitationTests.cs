/*
 * Covers what reaches a player from outside: invitation links pasted into the game, challenges
 * pushed to it, and the friendships that follow. Tests with one player run in Driver.Play, while
 * those with several start one device per player in a shared World and carry ids from one to the
 * other. A link is built by LinkFrom and handed over with Paste; a push is built by Challenge and
 * handed to DeviceNotification. Network faults are set on a single device and chosen by request
 * path, so a test can break one step and leave the others working.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Online;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Friends;

public sealed class InvitationTests
{
    /// <summary>
    /// Evaluated at each use instead of being stored, so it follows the address of whatever
    /// Services.Online is current at that moment.
    /// </summary>
    static string Page => Services.Online.Address.Url(Protocol.Routes.InvitationPage);

    /// <summary>The long invitation link of a player, as the game shares it when there is no short one.</summary>
    internal static string LinkFrom(string inviter) => $"{Page}/?invitedby={inviter}";

    [Fact]
    public void What_is_no_sound_invitation_or_challenge_does_nothing_and_is_never_fetched() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        GlobalScript.Instance.ShouldCheckInternet = false;
        // The request list is compared as a whole further down, so what entering the menu has
        // fetched must be gone before the first paste.
        game.Network.Requests.Clear();
        string[] texts =
        [
            "hello", "file:///etc/passwd", "http://127.0.0.1:9/elsewhere?invitedby=abc", $"{game.World.Address}/l/unknown",
            $"{Page}/?invitedby=a=b", $"{Page}/?invitedby=..%2Fusers-data", $"{Page}/?invitedby=a.json%3Fauth",
        ];
        foreach (var text in texts) game.Paste(text);
        DeviceNotification.Instance.OnMessageReceived(Challenge("../users-data", "Eve"));
        // A push may carry no data at all; it must neither throw nor count as a challenge.
        DeviceNotification.Instance.OnMessageReceived(new(null));
        game.Wait(1);

        Assert.True(game.CanClick("VERSUS"));
        Assert.Null(DeviceNotification.Instance.challengerID);
        // Only the short link on the world's own address has to be looked up to learn what it
        // stands for. The file path, the other host and the malformed ids must be turned down
        // before a request is made.
        Assert.Equal(["/l/unknown"], game.Network.Requests.Select(request => request.Path));
        // Four ids are malformed: a=b, ../users-data and a.json?auth from the three page links,
        // and ../users-data again from the pushed challenge. The push without data adds no line.
        Assert.Equal(4, game.Logged.Count(line => line.Message.Contains("is no user id")));
    });

    [Fact]
    public void Without_a_short_link_the_long_one_is_shared_and_it_cannot_befriend_its_sender() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.OpenFriends();
        // Only the short link service is cut off, so the friend dialog itself keeps working and
        // the copy has to fall back to the long link.
        game.Network.Faults = request => request.Path.StartsWith("/links") ? Network.Fault.Unreachable : Network.Fault.None;
        var link = game.CopyInvitation();
        Assert.Equal($"{Page}/?invitedby={Db.UserID}", link);
        Assert.Single(game.Logged, line => line.Level == LogLevel.Error);

        // The link just shared carries the player's own id, so pasting it back is the shortest way
        // to invite oneself.
        game.Paste(link);
        game.WaitFor("You cannot be a friend of yourself");
        game.Click("OK");
        game.WaitUntil(() => game.CanClick("Close"));
    });

    [Fact]
    public void A_link_waits_for_the_menu_and_one_from_a_player_who_is_gone_ends_in_a_notice_not_an_error() => Driver.Play(game =>
    {
        game.WaitForScene(SceneNames.LoginScene);
        // The query names the inviter twice, with another case and stray spaces the second time.
        // The expected id is "gone", so the last one wins, the key ignores case, and both key and
        // value are trimmed.
        game.Paste($"{Page}/?invitedby=first&x=1& InvitedBy = gone ");
        // On the login scene nobody can be asked yet, so the id is parked in GlobalScript until
        // the menu is up. It must be null again once handled, or the same invitation could come up
        // a second time.
        game.WaitUntil(() => GlobalScript.Instance.invitingUserID == "gone");
        game.EnterMenuAsVeteran();
        game.WaitFor(Config.Script.invalidInvitationNoSuchPlayer);
        Assert.Null(GlobalScript.Instance.invitingUserID);
        // The player pasted a bad link: the notice tells them, and the bug reports hear nothing of it.
        Assert.DoesNotContain(game.Logged, line => line.Level >= LogLevel.Error);
        game.Click("OK");
        game.WaitUntil(() => game.CanClick("VERSUS"));
    });

    [Fact]
    public void An_inviter_whose_name_cannot_be_fetched_can_still_be_befriended()
    {
        using var world = new World();
        var inviter = world.Start("ada").Get(game => game.EnterMenuAs("Ada"));
        world.Start("bob").Run(game =>
        {
            game.EnterMenuAsVeteran();
            // The fault is never lifted, so each request with the inviter's id in its path fails
            // to the end. Accepting must work regardless, and the name "Ada" in the list has to
            // arrive by a path without that id.
            game.Network.Faults = request => request.Path.Contains(inviter) ? Network.Fault.ServerError : Network.Fault.None;
            game.Paste(LinkFrom(inviter));
            game.WaitFor(Nicknames.Unknown);
            game.Click("Accept");
            game.OpenFriends();
            game.WaitFor("Ada");
        });
    }

    // The question is the signed-in player's: one who signs out while it is on its way takes it with them.
    [Fact]
    public void An_invitation_still_on_its_way_when_its_player_signs_out_is_dropped_without_an_error()
    {
        using var world = new World();
        var inviter = world.Start("ada").Get(game => game.EnterMenuAs("Ada"));
        world.Start("bob").Run(game =>
        {
            game.EnterMenuAs("Bob");
            // Held requests are recorded but not answered, which keeps the invitation half done
            // for as long as the test needs.
            game.Network.Hold(request => request.Path.StartsWith("/db/friends/"));
            game.Paste(LinkFrom(inviter));
            // Signing out before the request has left would test nothing, so its appearance in the
            // list is awaited first.
            game.WaitUntil(() => game.Network.Requests.Any(request => request.Path.StartsWith("/db/friends/")));
            Assert.True(game.Await(AccountManager.SignOut()));
            game.Network.Release();
            game.WaitForScene(SceneNames.LoginScene);
            // The released answer gets a second to arrive, so that a late dialog or error would
            // show up in the checks below.
            game.Wait(1);

            Assert.DoesNotContain(game.Logged, line => line.Level >= LogLevel.Error);
            Assert.False(game.CanClick("Accept"));
        });
    }

    [Fact]
    public void Accepting_an_invitation_says_so_and_the_inviter_s_open_list_takes_the_new_friend()
    {
        using var world = new World();
        var ada = world.Start("ada");
        var inviter = ada.Get(game =>
        {
            var id = game.EnterMenuAs("Ada");
            game.OpenFriends();
            // Ada's list must be open before Bob accepts; otherwise it would load with Bob already
            // in it and prove nothing about refreshing.
            game.WaitFor("Got a link?");
            return id;
        });
        world.Start("bob").Run(game =>
        {
            game.EnterMenuAs("Bob");
            game.Paste(LinkFrom(inviter));
            game.Click("Accept");
            game.WaitFor("Ada is on your friend list now.");
        });
        // Ada does nothing here, so Bob can only appear through the list's own refresh. One full
        // period plus a second covers the case where a refresh has only just happened.
        ada.Run(game => game.WaitFor("Bob", FriendListDialog.RefreshSeconds + 1));
    }

    [Fact]
    public void A_challenger_s_name_cannot_push_the_answers_off_the_screen() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        // Each name strains the layout in its own way: 64 line breaks, 5,000 wide letters, and a
        // mix of markup, placeholders, an emoji and half a surrogate pair, which is not valid
        // UTF-16.
        foreach (var name in (string[])[new string('\n', 64) + "x", new('W', 5000), "<b>{FROM}</b> {0} 星😀\ud800"])
        {
            DeviceNotification.Instance.OnMessageReceived(Challenge("eve", name));
            game.WaitUntil(() => game.CanClick("Accept"));
            // The panel grows with its text, so the height of its body is bounded as well as the
            // button being reachable.
            Assert.InRange(game.Find<InvitationPanelBehaviour>().element.Body!.Bounds.Height, 0, 800);
            game.Click("Decline");
        }
    });

    [Fact]
    public void An_opponent_s_name_is_one_short_line()
    {
        using var world = new World();
        var (ada, eve) = (world.Start("ada"), world.Start("eve"));
        ada.Run(game => game.EnterMenuAs("Ada"));
        // Line breaks would make several lines of the name, and 100 combining marks would pile up
        // on a single character.
        eve.Run(game => game.EnterMenuAs("مرحبا\n星\n" + new string('\u0301', 100)));
        ada.StartDuel(eve);
        // Both line breaks have become spaces. The five Arabic letters, two spaces and one
        // ideograph make 8 characters, and 24 marks bring the name to 32 before the ellipsis.
        ada.Run(game => game.WaitFor($"مرحبا 星 {new string('\u0301', 24)}…"));
    }

    [Fact]
    public void Whatever_a_friend_stores_as_their_profile_they_can_be_looked_at_and_removed()
    {
        using var world = new World();
        var ada = world.Start("ada");
        var adaId = ada.Get(game => game.EnterMenuAs("Ada"));
        world.Start("eve").Run(game =>
        {
            game.EnterMenuAs("Eve");
            // Eve makes the friendship from her side, so the hostile profile gets into Ada's list
            // without any action of Ada's.
            game.Await(Db.AddFriend(adaId));
            // The repeated piece is 6 UTF-16 units long, as the emoji takes two, so the name sent
            // has 12,000. Ada must get between 1 and 64 of them back.
            game.Await(Db.ChangeNickname(string.Concat(Enumerable.Repeat("星😀e\u0301ب", 2000))));
            // These values go straight into the store: 1e300 becomes infinity as a float, "high"
            // is text where a number belongs, and 1e30 is beyond the range of any integer type up
            // to 64 bits.
            game.Store(new()
            {
                ["users-profile/{uid}/attack"] = 1e300,
                ["users-profile/{uid}/rating"] = "high",
                ["users-profile/{uid}/totalWins"] = 1e30,
            });
        });
        ada.Run(game =>
        {
            game.OpenFriends();
            game.Click("Eve");
            game.WaitUntil(() => game.CanClick("Challenge"));
            Assert.InRange(game.Await(Db.GetFriendList()).Single().Value.Length, 1, 64);
            // The chart must get finite values only, which 1e300 would break if it were merely
            // cast to float.
            Assert.All(game.Find<UserProfileView>().userStatsChart.Values.ToArray(), value => Assert.True(float.IsFinite(value)));
            game.Click("Remove");
            game.WaitFor("No friends yet");

            // With nobody chosen there is nothing to count, and nobody has a rating of 0.
            var view = game.Find<UserProfileView>();
            Assert.Equal(("--", "--", "--.--%"), (view.rating.Text, view.winCount.Text, view.winRate.Text));
        });
    }

    [Fact]
    public void A_friend_operation_that_fails_says_so_and_changes_nothing()
    {
        using var world = new World();
        var friend = world.Start("bob").Get(game => game.EnterMenuAs("Bob"));
        world.Start("ada").Run(game =>
        {
            game.EnterMenuAsVeteran();
            game.Await(Db.AddFriend(friend));
            game.OpenFriends();
            game.WaitUntil(() => game.CanClick("Bob"));
            // The three buttons stand for loading a profile, sending a challenge and removing a
            // friend. Each round lifts the fault and selects Bob again, so the next one starts
            // from a working profile.
            foreach (var button in (string[])["Bob", "Challenge", "Remove"])
            {
                game.FailRequests(() => Network.Fault.ServerError);
                game.Click(button);
                game.WaitFor(Config.Script.serverErrorTitle);
                game.Click("OK");
                game.Network.Faults = null;
                game.Click("Bob");
                game.WaitUntil(() => game.CanClick("Challenge"));
            }
            // The removal was the last to fail, so a friend who vanished late would be caught
            // after this pause.
            game.Wait(2);
            Assert.True(game.CanClick("Remove"));
            // Three operations have failed by now, yet a single error line is expected for all of
            // them together.
            Assert.Single(game.Logged, line => line.Level == LogLevel.Error);
        });
    }

    /// <summary>
    /// Puts the sender's id and name into the message unchecked, which lets a test pass in
    /// "../users-data" or a name of 5,000 letters.
    /// </summary>
    static PushMessage Challenge(string from, string nickname) =>
        new(new Dictionary<string, string> { ["fromUser"] = from, ["fromNickname"] = nickname });
}
