/*
 * Covers the task slots of the menu: the countdown text, finishing a task for gems or by waiting,
 * and buying more slots. The tests start tasks through Db, act on the tiles by their names, and
 * then compare the "Tasks: used / slots" caption and the gems spent.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Backend;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Menu;

public class TaskSlotTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded, and days are counted as hours: 1.02:05:00 gives 24 +
    /// 2 = 26h and 5m, and 0.9 seconds gives 0s.
    /// </summary>
    [Theory]
    [InlineData("1.02:05:00", "26h 5m")]
    [InlineData("01:00:00", "1h 0m")]
    [InlineData("00:59:59", "59m 59s")]
    [InlineData("00:00:00.9", "0s")]
    public void Time_left_shows_its_two_largest_units(string left, string text) =>
        Assert.Equal(text, TimeSpan.Parse(left, null).ToCountdown());

    [Fact]
    public void A_running_task_is_finished_for_gems_only_if_the_player_has_them_and_agrees() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(gems: 0);
        var price = game.Await(Db.UnlockBox(Box)).RequiredGemsToBoost;
        game.Wait(0.1);
        Assert.True(game.Sees("Tasks: 1 / 3") && game.Sees("Empty"));
        // TaskSlot0 is held back for want of gems, TaskSlot1 because it is empty, and AddTaskSlot
        // by its price, which is therefore in shortColor.
        Assert.DoesNotContain((string[])["TaskSlot0", "TaskSlot1", "AddTaskSlot"], game.CanClick);
        var addSlot = game.Find<TaskSlotAddButton>();
        Assert.Equal(addSlot.shortColor, addSlot.priceLabel.Color);

        // Grants exactly the price, so having just enough must do.
        game.Amend($$"""{ "resources/totalEarnedGems": {{price}} }""");
        game.Click("TaskSlot0");
        game.WaitFor($"Use {price} gems");
        game.Press(Key.Escape);

        game.Click("TaskSlot0");
        game.Click("Yes");
        game.WaitFor("Tasks: 0 / 3");
        Assert.Equal(price, Db.TotalSpendGems);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_task_that_ends_by_itself_costs_nothing(bool whileAsking) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var task = game.Await(Db.UnlockBox(Box));
        if (whileAsking) game.Click("TaskSlot0");
        game.Skip(task.LeftTime);
        game.WaitFor("Click!");

        // If the question was already open when the time ran out, its Yes must still collect the
        // task, but for nothing.
        game.Click(whileAsking ? "Yes" : "TaskSlot0");
        game.WaitFor("Tasks: 0 / 3");
        Assert.Equal((0, 1), (Db.TotalSpendGems, Profile.BoxOpeningCount));
        game.Find<UnlockBoxResultPanelBehaviour>();
    });

    [Fact]
    public void Slots_are_bought_up_to_six_and_the_grid_always_holds_six_tiles() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(gems: 9000);
        var grid = game.Find<TaskCellArranger>().Owner;
        game.Click("AddTaskSlot");
        game.Click("Cancel");
        for (var slots = 4; slots <= 6; slots++)
        {
            game.Click("AddTaskSlot");
            game.Click("Purchase");
            game.WaitFor($"Tasks: 0 / {slots}");
            game.Step();
            // A bought slot takes the place of another tile: the live tiles stay at 6 while the
            // task cells go 4, 5, 6.
            Assert.Equal((6, slots), (grid.Children.Count(tile => tile.IsLive), grid.FindAll<TaskCell>().Count));
        }
        // The sum also shows that the offer cancelled above was not charged.
        Assert.Equal(Config.Resources.extraTaskSlotPrices.Sum(), Db.TotalSpendGems);

        // Asks the store directly for a seventh slot. Even a click on Purchase then answers
        // Cancel, followed by the notice that the slots are full.
        var seventh = Store.PurchaseExtraTaskSlot();
        game.Click("Purchase");
        Assert.Equal(DialogResult.Cancel, game.Await(seventh));
        game.WaitFor(Config.Script.taskAddSlotFull);
    });
}
