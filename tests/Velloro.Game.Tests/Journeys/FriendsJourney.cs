/*
 * Plays friendships out between scripted devices, from an invitation link through challenges to a
 * removal or a change of player. Every test builds its own World and runs its devices in turn, so
 * what one does is mostly followed by a wait on the next. The ids and links that early blocks
 * return feed the later ones. Some steps call the game directly instead of clicking, to reach what
 * the screens would not offer.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Journeys;

public sealed class FriendsJourney
{
    [Fact]
    public void A_link_given_at_the_start_makes_two_friends_who_play_a_private_match_that_costs_nothing()
    {
        using var world = new World();
        var (ada, bob) = (world.Start("ada"), world.Start("bob"));
        var (adaId, bobId) = (ada.Get(game => game.EnterMenuAs("Ada")), bob.Get(game => game.EnterMenuAs("Bob")));
        var link = ada.Get(game =>
        {
            // Three wins in eight matches are 3 / 8 = 37.5%, the rate Bob must read on Ada's
            // entry; his own shows 0.0%.
            game.Store(new() { ["users-profile/{uid}/totalBattleCount"] = 8, ["users-profile/{uid}/totalWins"] = 3 });
            game.OpenFriends();
            game.WaitFor("No friends yet");
            Assert.False(game.CanClick("Challenge") || game.CanClick("Remove"));
            return game.CopyInvitation();
        });
        Assert.StartsWith($"{world.Address}/l/", link);

        // Starting again under the same profile keeps Bob's account, as the room below is still
        // named by bobId; only this time the game is opened by the link.
        bob.Close();
        bob = world.Start("bob", link);
        bob.Run(game =>
        {
            game.WaitFor(Config.Script.invitationFromMessage);
            Assert.True(game.Sees("Ada"));
            game.Click("Accept");
            game.OpenFriends();
            game.Click("Ada");
            game.WaitFor("37.5%");
        });
        Device[] both = [ada, bob];
        var before = both.Select(device => device.Get(Stakes)).ToArray();

        ada.Run(game =>
        {
            // Ada's dialog has been open since before Bob accepted, so it is opened anew to find
            // him in it.
            game.Click("Close");
            game.Click("Friends");
            game.Click("Bob");
            game.WaitFor("0.0%");
            game.Click("Challenge");
        });
        bob.Run(game =>
        {
            game.WaitFor("Ada has challenged to you.");
            game.Click("Accept");
        });
        foreach (var device in both)
        {
            device.Run(game =>
            {
                game.WaitUntil(() => GameScript.IsRunningMatch);
                Assert.Equal(($"{adaId}against{bobId}", false), (game.Rooms.Room!.Name, Player.Other!.IsAI));
            });
        }

        Assert.Null(ada.PlayDuel(bob).Disagreement);
        foreach (var device in both)
        {
            device.Run(game =>
            {
                game.Click("Home");
                game.WaitUntil(() => game.CanClick("VERSUS"));
                // Being clickable for an instant would not do: two seconds later nothing may have
                // come up over the button.
                game.Wait(2);
                Assert.True(game.CanClick("VERSUS"));
            });
        }
        Assert.Equal(before, both.Select(device => device.Get(Stakes)));

        // Syncing first makes the figures the server's rather than those the device remembers.
        // They go into one string, so a change in any of them fails the comparison.
        static string Stakes(Driver game)
        {
            game.SyncAfresh();
            return $"{Db.Fuel.Current} {Db.Coins} {Profile.TotalExpeditionCount} {Expedition.Instance.StraightWinCount}";
        }
    }

    [Fact]
    public void A_pasted_link_makes_a_friend_whose_challenges_are_declined_or_wait_for_the_menu_until_they_are_removed()
    {
        using var world = new World();
        var (ada, bob) = (world.Start("ada"), world.Start("bob"));
        var bobId = bob.Get(game => game.EnterMenuAs("Bob"));
        var link = ada.Get(game =>
        {
            game.EnterMenuAs("Ada");
            game.OpenFriends();
            return game.CopyInvitation();
        });
        bob.Run(game =>
        {
            game.Paste(link);
            game.Click("Accept");
            game.Wait(1);
            game.Paste(link);
            game.WaitFor(Config.Script.invalidInvitationAlreadyFriend);
            game.Click("OK");
        });

        ada.Run(game =>
        {
            game.Click("Close");
            game.Click("Friends");
            game.Click("Bob");
            game.Click("Challenge");
        });
        bob.Run(game =>
        {
            // Declining must clear the challenger, so that VERSUS then leads to an ordinary match
            // against an AI and not into Ada's room.
            game.Click("Decline");
            Assert.Null(DeviceNotification.Instance.challengerID);
            game.Click("VERSUS");
            game.WaitUntil(() => GameScript.IsRunningMatch);
            Assert.True(Player.Other!.IsAI);
        });
        ada.Run(game =>
        {
            // She is still in the lobby of the declined challenge, and has to return to the menu
            // before she can send another.
            game.Click("Return");
            game.OpenFriends();
            game.Click("Bob");
            game.Click("Challenge");
        });
        bob.Run(game =>
        {
            // Bob is in his AI match now: the challenge shows as a passing notice, gone within six
            // more seconds, and Accept is held back until he is home.
            game.WaitFor("Ada has challenged to you!", 10);
            game.WaitUntil(() => !game.Sees("A New Challenger"), 6);
            Assert.False(game.CanClick("Accept"));
            game.RigMatch(GameScore.GameResult.Lose);
            game.Click("Home");
            game.WaitUntil(() => game.CanClick("Accept"));
            game.Press(Key.Escape);

            game.OpenFriends();
            game.Click("Ada");
            game.Click("Remove");
            game.WaitFor("No friends yet");
            Assert.False(game.Sees("Ada") || game.CanClick("Challenge"));
        });
        ada.Run(game =>
        {
            game.Click("Return");
            game.OpenFriends();
            game.WaitFor("No friends yet");
            // With the button gone, the call is made directly: Bob's removal must make the request
            // itself fail for Ada too.
            Assert.Throws<RequestException>(() => game.Await(DeviceNotification.Instance.SendChallenge(bobId)));
        });
    }

    [Fact]
    public void An_invited_newcomer_can_accept_amid_the_guides_and_is_spared_challenges_until_they_are_done()
    {
        using var world = new World();
        var ada = world.Start("ada");
        var newcomer = world.Start("newcomer", ada.Get(game =>
        {
            game.EnterMenuAs("Ada");
            game.OpenFriends();
            return game.CopyInvitation();
        }));
        var id = newcomer.Get(game =>
        {
            game.ReachMenuAsNewcomer();
            game.Wait(5);
            game.Click("Accept");
            game.Wait(1);
            return Db.UserID;
        });

        // The newcomer's guides are not finished here. The wait for challengerID proves that the
        // challenge arrived, so a VERSUS that can still be clicked means it was held back, not
        // lost.
        ada.Run(game => game.Await(DeviceNotification.Instance.SendChallenge(id)));
        newcomer.Run(game =>
        {
            game.WaitUntil(() => DeviceNotification.Instance.challengerID is not null);
            game.Click("VERSUS");
            game.WaitFor("Searching..");
        });
    }

    [Fact]
    public void The_next_player_on_a_device_gets_their_own_challenges_and_not_the_last_one_s()
    {
        using var world = new World();
        var (ada, shared) = (world.Start("ada"), world.Start("shared"));
        var adaId = ada.Get(game => game.EnterMenuAs("Ada"));
        var first = shared.Get(game => game.EnterMenuAs("Bob"));
        Challenge(first);

        // Signs out with the first player's offer still on screen; the menu that Cy enters must be
        // free of it, and the new account must have a message token of its own.
        var second = shared.Get(game =>
        {
            game.WaitUntil(() => game.CanClick("Accept"));
            game.Await(AccountManager.SignOut());
            game.WaitUntil(() => game.CanClick("Play as guest"));
            var id = game.EnterMenuAs("Cy");
            Assert.True(game.CanClick("VERSUS"));
            Assert.NotNull(game.Await(Db.GetMessageTokenOf(id)));
            return id;
        });
        Challenge(first);
        Assert.False(shared.Get(game => game.CanClick("Accept")));
        Challenge(second);
        shared.Run(game =>
        {
            game.Click("Accept");
            game.WaitUntil(() => game.Rooms.Room?.Name == $"{adaId}against{second}");
        });

        // Adds the friend straight from Ada's side, without a link. The second of waiting gives
        // the message time to arrive, without which the check that no Accept shows up could pass
        // too early.
        void Challenge(string player) => ada.Run(game =>
        {
            game.Await(Db.AddFriend(player));
            game.Await(DeviceNotification.Instance.SendChallenge(player));
            game.Wait(1);
        });
    }
}
