using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class FriendTests
{
    [Fact]
    public void A_friend_is_added_followed_through_a_new_name_and_removed()
    {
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
            game.Await(Db.ChangeNickname($" {Name} "));
            Assert.Equal("", game.Sent(() => Db.ChangeNickname(Name + "\t")));
        });

        me.Run(game =>
        {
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

    [Fact]
    public void An_id_that_could_change_a_path_is_refused() => AsGuest(game =>
    {
        Func<string, Task>[] operations = [Db.AddFriend, Db.RemoveFriend, Db.GetUserProfile, Db.GetMessageTokenOf];
        foreach (var operation in operations)
        {
            foreach (var id in new[] { "../users-data/x", "a.json?auth=", "a#", "a%2Fb", "a b", "ä", "٣" })
                game.Refusal<ArgumentException>(() => operation(id));
            Assert.Equal("userId is Null or White space", game.Refusal<ArgumentNullException>(() => operation(" ")).Message);
        }
        Assert.Equal("Can't add self to friends", game.Refusal<ArgumentException>(() => Db.AddFriend(Db.UserID)).Message);
        Assert.Equal("", game.Sent(() => Db.RemoveFriend(Db.UserID)));
    });
}
