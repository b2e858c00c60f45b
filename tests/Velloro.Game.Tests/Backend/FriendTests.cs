/*
 * Plays out adding, renaming, looking up and removing friends with several devices that share the
 * one server of a World. Each player acts inside a Run or Get call on their own driver, and the
 * order of those calls is the order in which the server sees the changes. Results are checked
 * through Db, on the friends screen and in the raw server nodes. The last test stays on one device
 * and checks which user ids are refused.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class FriendTests
{
    [Fact]
    public void A_friend_is_added_followed_through_a_new_name_and_removed()
    {
        // The quotes, the backslash and the non-ASCII letter would each show up if the name were
        // escaped too little or twice on its way through JSON.
        const string Name = "Zoë \"Z\" \\";
        using var world = new World();
        var (me, friend) = (world.Start("me"), world.Start("friend"));
        var friendId = friend.Get(game => game.BecomeGuest());
        me.Run(game =>
        {
            game.BecomeGuest();
            Assert.Equal(
                $$"""POST /functions/friends/ {"from":"ME","to":"{{friendId}}"}""", game.Sent(() => Db.AddFriend(friendId)));
        });
        friend.Run(game =>
        {
            // The blanks around the name are gone when it is read back below. The same name with a
            // tab behind it therefore counts as no change, and nothing is sent.
            game.Await(Db.ChangeNickname($" {Name} "));
            Assert.Equal("", game.Sent(() => Db.ChangeNickname(Name + "\t")));
        });

        me.Run(game =>
        {
            // The block reads the profile twice and the list twice and removes one friend, yet
            // must end at 2, so an event raised on each call would fail it.
            var changes = 0;
            Db.OnFriendListChanged += (_, _) => changes++;
            Assert.Equal(Name, game.Await(Db.GetUserProfile(friendId))!.Nickname);
            Assert.DoesNotContain("PUT", game.Sent(() => Db.GetUserProfile(friendId)));
            Assert.Null(game.Await(Db.GetUserProfile("nobody")));
            Assert.Equal(Name, game.Await(Db.GetFriendList())[friendId]);

            Assert.Empty(game.Await(Db.RemoveFriend(friendId)));
            Assert.Empty(game.Await(Db.GetFriendList()));
            Assert.Equal(2, changes);
        });
    }

    [Theory]
    [InlineData(false)] // Bob befriends Ada meanwhile.
    [InlineData(true)] // Cy unfriends Ada meanwhile.
    public void A_friend_s_new_name_is_taken_in_without_undoing_what_the_server_changed_meanwhile(bool unfriends)
    {
        using var world = new World();
        var (ada, bob, cy) = (world.Start("ada"), world.Start("bob"), world.Start("cy"));
        var adaId = ada.Get(game => game.EnterMenuAs("Ada"));
        var cyId = cy.Get(game =>
        {
            game.BecomeGuest();
            game.Await(Db.ChangeNickname("Cato"));
            return Db.UserID;
        });
        ada.Run(game =>
        {
            game.Await(Db.AddFriend(cyId));
            game.OpenFriends();
            game.WaitFor("Cato");
        });
        cy.Run(game => game.Await(Db.ChangeNickname("Cy")));

        // Ada opens the renamed friend's profile, and the lists change while that is on its way.
        ada.Run(game =>
        {
            // Must be set before the click, so that the profile request stays under way until
            // Release and the other player's change falls in between.
            game.Network.Hold(request => request.Path == $"/db/users-profile/{cyId}.json");
            game.Click("Cato");
        });
        string? bobId = null;
        if (unfriends)
        {
            cy.Run(game => game.Await(Db.RemoveFriend(adaId)));
        }
        else
        {
            bobId = bob.Get(game =>
            {
                game.BecomeGuest();
                game.Await(Db.ChangeNickname("Bob"));
                game.Await(Db.AddFriend(adaId));
                return Db.UserID;
            });
        }
        ada.Run(game =>
        {
            game.Network.Release();
            // Cato must vanish in both cases, but Cy may be seen only while the friendship stands:
            // the last part holds for seen with false and for unseen with true.
            game.WaitUntil(() => !game.Sees("Cato") && game.Sees("Cy") != unfriends);
        });

        // Writing the new name back blindly would recreate the removed entry, and writing Ada's
        // whole older list would drop Bob.
        var friends = world.ReadNode($"friends/{adaId}")?.AsObject();
        if (unfriends)
            Assert.Equal((null, null), (friends?.ToJsonString(), world.ReadNode($"friends/{cyId}")?.ToJsonString()));
        else
            Assert.Equal(["Bob", "Cy"], new[] { bobId!, cyId }.Select(id => friends![id]?.GetValue<string>()));
    }

    [Fact]
    public void An_id_that_could_change_a_path_is_refused() => AsGuest(game =>
    {
        Func<string, Task>[] operations = [Db.AddFriend, Db.RemoveFriend, Db.GetUserProfile, Db.GetMessageTokenOf];
        foreach (var operation in operations)
        {
            // Most of these would change the path or the query of the request. The last is a digit
            // to char.IsDigit without being an ASCII one.
            foreach (var id in new[] { "../users-data/x", "a.json?auth=", "a#", "a%2Fb", "a b", "ä", "٣" })
                game.Refusal<ArgumentException>(() => operation(id));
            Assert.Equal("userId is Null or White space", game.Refusal<ArgumentNullException>(() => operation(" ")).Message);
        }
        Assert.Equal("Can't add self to friends", game.Refusal<ArgumentException>(() => Db.AddFriend(Db.UserID)).Message);
        Assert.Equal("", game.Sent(() => Db.RemoveFriend(Db.UserID)));
    });
}
