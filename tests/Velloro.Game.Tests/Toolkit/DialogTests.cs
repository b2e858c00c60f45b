/*
 * Checks the dialogs of UIUtilis on their own: a yes-no prompt ends only by one of its buttons,
 * and awaited notices complete one after the other.
 */
namespace Velloro.Game.Tests.Toolkit;

public class DialogTests
{
    /// <summary>
    /// With a null label the confirming button says Yes. Under a label such as Sell it still
    /// answers DialogResult.Yes.
    /// </summary>
    [Theory]
    [InlineData(null, "Yes", DialogResult.Yes)]
    [InlineData("Sell", "Sell", DialogResult.Yes)]
    [InlineData("Sell", "No", DialogResult.No)]
    public void A_prompt_closes_only_by_its_buttons(string? yes, string press, DialogResult expected) => Driver.Play(game =>
    {
        var answer = UIUtilis.ShowYesNoPrompt(null, "Sure?", "Really.", yes);
        game.Wait(1);
        game.Press(Key.Escape);
        game.ClickAt(new(5, 5));
        game.Wait(1);
        Assert.False(answer.IsCompleted);

        game.Click(press);
        Assert.Equal(expected, game.Await(answer));
    });

    [Fact]
    public void Two_awaited_notices_both_complete_in_turn() => Driver.Play(game =>
    {
        var (first, second) = (UIUtilis.ShowNotificationWithAwait("One", ""), UIUtilis.ShowNotificationWithAwait("Two", ""));
        game.Click("OK");
        game.Await(first);
        // One OK must complete one notice and bring up the next.
        Assert.Equal((true, false), (game.Sees("Two"), second.IsCompleted));

        game.Click("OK");
        game.Await(second);
    });
}
