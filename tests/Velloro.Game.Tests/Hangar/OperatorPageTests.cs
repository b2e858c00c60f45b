/*
 * Follows an operator's contract from hiring through replacement to its end, and checks how traits
 * are fitted into a few lines of text. The contract test reads the operator on duty and the coins
 * together through State, so a wrong charge shows up at the step that caused it.
 */
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Game.Tests.Hangar;

public class OperatorPageTests
{
    [Fact]
    public void An_operator_is_hired_at_once_replaced_after_asking_and_leaves_when_the_time_is_up() => Driver.Play(game =>
    {
        Open(game, coins: 1000);
        game.Click("Axiom");
        Assert.Equal((true, false), (game.Sees("1,100"), game.CanClick("Hire")));

        game.Click("Ember");
        Assert.All(["Deep reserves", "Quick recovery", "Hot head", "for 2h"], text => Assert.True(game.Sees(text), text));
        game.Click("Contract");
        game.WaitFor("Contracted");
        // Ember costs 300 of the 1000 coins.
        Assert.Equal(("Ember", 700), State(game));

        game.Click("Sage");
        game.Click("Contract");
        game.WaitFor("contracted with Ember.\nLeft time: 1h 59m");
        game.Click("No");
        // Declining must change neither the operator nor the coins.
        Assert.Equal(("Ember", 700), State(game));
        game.Click("Contract");
        game.Click("Yes");
        game.WaitFor("Contracted");
        // Sage costs 200, and nothing is paid back for the time left with Ember.
        Assert.Equal(("Sage", 500), State(game));

        // Mimi is only looked at. On return the page must select the operator under contract
        // again.
        game.Click("Mimi");
        game.Click("Hangar");
        game.Wait(0.5);
        game.Click("Operator");
        game.Wait(0.5);
        Assert.Equal((2, true), (game.Find<OperatorCellArranger>().SelectedIndex, game.Sees("Contracted")));

        game.Skip(TimeSpan.FromHours(2));
        // When the two hours are up Nova is on duty, at no cost.
        Assert.Equal(("Nova", 500), State(game));
        Assert.Equal("Contract", game.Find<OperatorReactor>().setButton.Text);
    });

    [Fact]
    public void Surplus_advantages_overwrite_the_first_lines_and_the_last_drawback_shows() => Driver.Play(_ =>
    {
        // Five traits are set but only three lines come back for a limit of two, so the order in
        // which traits overwrite each other decides what is seen.
        var op = new Operator { name = "Busy", aimingRange = 1, stamina = -1, turnTimeScale = 1, mining = -1, orderLimit = 1 };

        Assert.Equal(["Extra order", "Cool head", "Light luggage"], OperatorTrait.Lines(op, 2).Select(trait => trait!.Text.term));
    });

    static void Open(Driver game, int coins)
    {
        game.EnterMenuAsVeteran(coins);
        game.Click("Hangar");
        game.Click("Operator");
    }

    /// <summary>The one operator whom the list shows on duty, and the coins.</summary>
    static (string, int) State(Driver game) => (
        game.Find<OperatorCellArranger>().cells.Cast<OperatorCell>().Single(cell => cell.currentFrame.Active).Operator!.name,
        Database.Instance.Coins);
}
