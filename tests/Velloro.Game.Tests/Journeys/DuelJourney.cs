/*
 * Plays duels between two devices from the VERSUS button to the next match. The first test follows
 * two players into a common room and through the loss of one of them; the second rigs a result and
 * has both look for a match again. Devices share one world and are driven in turn, so the order of
 * the Run calls is the order of events.
 */
using Velloro.Game.Tests.Match;

namespace Velloro.Game.Tests.Journeys;

public sealed class DuelJourney
{
    [Fact]
    public void Two_players_who_press_versus_in_the_same_frame_meet_and_one_wins_when_the_other_quits()
    {
        using var world = new World();
        Device[] devices = [world.Start("a"), world.Start("b")];
        foreach (var device in devices) device.Run(game => game.EnterMenuAsVeteran());
        var names = devices.Select(device => device.Get(_ => UserProperties.MyProperties.Profile.Nickname)).ToArray();

        // Driver.Click lets frames pass, which would give the first a head start.
        foreach (var device in devices)
        {
            device.Run(game =>
            {
                var versus = Driver.PixelOf(game.Find<Button>(button => button.Name == "VERSUS"));
                // Both halves of the click are posted straight into the input queue, so that
                // neither device gets a frame ahead.
                Input.Post(new InputEvent.PointerButton(versus, Down: true));
                Input.Post(new InputEvent.PointerButton(versus, Down: false));
            });
        }

        // The names are reversed, so each device is paired with the name of the other one.
        foreach (var (device, opponent) in devices.Zip(names.Reverse()))
        {
            device.Run(game =>
            {
                game.WaitUntil(() => Player.Other is not null, 4);
                Assert.True(game.Sees(opponent) && game.Sees("1,000"));
            });
        }
        // Both devices must report the same scene and room name; two different answers would leave
        // two entries.
        Assert.Single(devices.Select(device => device.Get(TableAndRoom)).Distinct().ToArray());

        // The match has to be under way, or closing the device would cancel a search instead of
        // abandoning a duel.
        devices[0].Run(game => game.WaitForMyTurn());
        devices[0].Close();
        devices[1].Run(game =>
        {
            game.WaitFor("Your opponent has disconnected", 60);
            Assert.True(game.Sees("Win"));
            game.Click("Next match");
            game.WaitFor("Searching..");
            game.WaitUntil(() => GameScript.IsRunningMatch);
            // The first player is gone and nobody else is searching, so the next opponent is an
            // AI.
            Assert.True(Player.Other!.IsAI);
        });

        static string TableAndRoom(Driver game)
        {
            game.WaitUntil(() => GameScript.IsRunningMatch);
            return $"{Stage.ActiveScene.Name} in {game.Rooms.Room!.Name}";
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_duel_the_two_meet_again_though_they_press_seconds_apart(bool loserFirst) => Table.Duel((winner, loser) =>
    {
        winner.Run(game => game.RigMatch(GameScore.GameResult.Win));
        loser.Run(game =>
        {
            game.Click("Home");
            game.WaitUntil(() => game.CanClick("VERSUS"));
        });
        // The winner stays on the result screen while the loser has gone home, so the two search
        // again from different places.
        winner.Run(game => game.WaitUntil(() => game.CanClick("Next match")));

        (Device Device, string Button)[] presses = [(loser, "VERSUS"), (winner, "Next match")];
        foreach (var (device, button) in loserFirst ? presses : presses.Reverse())
        {
            device.Run(game =>
            {
                game.Click(button);
                // Two seconds pass before the other device presses, long enough to show that the
                // first one waits for a human instead of taking an AI at once.
                game.Wait(2);
            });
        }
        winner.Run(game =>
        {
            game.WaitUntil(() => GameScript.IsRunningMatch);
            Assert.False(Player.Other!.IsAI);
        });
    });
}
