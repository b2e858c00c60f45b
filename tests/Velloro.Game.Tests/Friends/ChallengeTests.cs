/*
 * Sends a challenge to a friend whose game is closed, and expects the sender to reach the room
 * named after both ids without a server error.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Friends;

public sealed class ChallengeTests
{
    [Fact]
    public void A_challenge_that_the_server_keeps_for_a_friend_who_is_away_takes_the_sender_to_the_room()
    {
        using var world = new World();
        var bob = world.Start("bob");
        var bobId = bob.Get(game => game.EnterMenuAs("Bob"));
        // Bob's account has to outlive his device: from here on Ada reaches him by id alone.
        bob.Close();
        world.Start("ada").Run(game =>
        {
            var adaId = game.EnterMenuAs("Ada");
            game.Await(Db.AddFriend(bobId));
            game.OpenFriends();
            game.Click("Bob");
            game.WaitUntil(() => game.CanClick("Challenge"));
            game.Click("Challenge");
            game.WaitUntil(() => game.Rooms.Room?.Name == $"{adaId}against{bobId}");
            Assert.False(game.Sees(Config.Script.serverErrorTitle));
        });
    }
}
