/*
 * Drives the formation page through moving units, buying and equipping formations, and failing at
 * each of these. Open prepares a veteran with two spare units, Put makes one complete move, and
 * Board and Stored read the line-up from the screen and from the server as lists of names.
 * Comparing the two lists shows whether a change was really saved or only displayed.
 */
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Game.Tests.Hangar;

public class FormationPageTests
{
    static string Equipped => Database.Instance.MyTeam.Formation.name;

    [Fact]
    public void A_spare_unit_replaces_a_member_and_two_members_swap() => Driver.Play(game =>
    {
        Open(game);
        var team = Board(game);

        Put(game, "Spare 1", square: 1);
        Put(game, team[4], square: 0);
        // The spare takes square 1 and pushes its member out. Member 4 is already on the board, so
        // it trades places: it goes to square 0 and member 0 goes to square 4.
        string[] expected = [team[4], "Spare 1", team[2], team[3], team[0]];
        Assert.Equal(expected, Board(game));
        Assert.Equal(expected, Stored(game));

        game.Click("Square1");
        game.Click("Spare 1");
        // The unit chosen already stands on that square, so there is nothing to set.
        Assert.False(game.CanClick("Set"));
    });

    [Fact]
    public void A_formation_is_bought_once_and_an_owned_one_is_equipped() => Driver.Play(game =>
    {
        Open(game, coins: 1100);
        var team = Board(game);

        game.Click("Wall");
        game.WaitUntil(() => game.CanClick("Buy"));
        Assert.True(game.Sees("+10%"));
        // Wall costs 500, as 1100 falls to 600. The purse could pay for a second one, so a double
        // charge would show as 100.
        game.DoubleClick("Buy");
        game.Wait(1);
        Assert.Equal((600, "Wall", false), (Database.Instance.Coins, Equipped, game.CanClick("Equip")));

        game.Click("Arrow");
        game.Wait(0.5);
        // Arrow's price of 900 is shown, but the 600 coins left do not cover it.
        Assert.Equal((true, false), (game.Sees("900"), game.CanClick("Buy")));

        game.Click("Cross");
        game.Click("Equip");
        game.Wait(1);
        // Another formation must keep the same units in the same order.
        Assert.Equal(team, Stored(game));
        Assert.Equal((600, "Cross", false), (Database.Instance.Coins, Equipped, game.Sees("+10%")));
    });

    [Fact]
    public void What_the_server_refuses_is_reported_and_leaves_no_trace() => Driver.Play(game =>
    {
        Open(game);
        var team = Board(game);
        game.Click("Wall");
        game.Click("Buy");
        game.Wait(1);

        // Reads still succeed, so pages load and only the changes themselves are refused.
        game.Network.Faults = request => request.Method == "GET" ? Network.Fault.None : Network.Fault.Unreachable;
        game.Click("Arrow");
        Refused("Buy");
        game.Click("Cross");
        Refused("Equip");
        game.Click("Square0");
        game.Click("Spare 1");
        Refused("Set");

        game.Network.Faults = null;
        game.Click("Cancel");
        var board = game.Find<FormationReactor>().currentFormationView;
        // Cancel has to clear the highlight left by the unit that could not be set.
        Assert.All(board.squares, square => Assert.Equal(board.unselectedSquareColor, square.borderImage.Color));
        Assert.Equal(team, Board(game));
        Put(game, "Spare 2", square: 4);
        Assert.Equal([.. team[..4], "Spare 2"], Stored(game));

        // Expects the state after Wall was bought: 5000 less 500 coins, and Wall equipped. The
        // published team is checked too, since a change made there before the server agrees would
        // be seen by others.
        void Refused(string button)
        {
            game.Click(button);
            game.WaitFor(Config.Script.serverErrorMessage);

            // This is the object that the lobby publishes.
            var published = UserProperties.MyProperties.TeamData;
            Assert.Equal((4500, "Wall"), (Database.Instance.Coins, published.Formation.name));
            Assert.Equal(team, Names(published.Units));
            game.Click("OK");
        }
    });

    [Fact]
    public void A_purchase_that_the_purse_cannot_cover_says_so() => Driver.Play(game =>
    {
        Open(game, gems: 0);
        // One gem is enough to fail with none in the purse, while the default 5000 coins rule out
        // a lack of coins as the cause.
        Config.Formations[1].priceGems = 1;

        game.Click("Wall");
        game.Click("Buy");

        game.WaitFor("Failed to purchase Wall");
        Assert.True(game.Sees("Not enough gems."));
    });

    static void Open(Driver game, int coins = 5000, int gems = 500)
    {
        game.EnterMenuAsVeteran(coins, gems);
        game.StoreSpareUnits(2);
        game.Click("Hangar");
        game.Click("Formation");
        game.Wait(0.5);
    }

    static void Put(Driver game, string unit, int square)
    {
        game.Click($"Square{square}");
        game.Click(unit);
        game.Click("Set");
        game.Wait(1);
    }

    static string[] Board(Driver game) =>
        Names(game.Find<FormationReactor>().currentFormationView.squares.Select(square => square.Unit));

    static string[] Stored(Driver game)
    {
        // Without the forced sync the names could come from local data and agree with the board
        // for no good reason.
        game.Await(Database.Instance.Sync(forced: true));
        return Names(Database.Instance.MyTeam.Units);
    }

    /// <summary>
    /// Empty squares are null and are left out, so with a gap on the board an index in the result
    /// is no longer a square number.
    /// </summary>
    static string[] Names(IEnumerable<Unit?> units) => [.. units.OfType<Unit>().Select(unit => unit.Name)];
}
